namespace Vantor.GoogleDriveAccess;

/// <summary>The service's listing of files.</summary>
public sealed class DriveFileList
{
    public string? kind;
    public List<DriveFile> items = [];

    public override string ToString() => items.ToPrintableString();
}
