namespace Vantor.GoogleDriveAccess;

/// <summary>How a sheet's last download went.</summary>
public enum FileUpdateStatus
{
    Ready,
    Working,
    Error,
}
