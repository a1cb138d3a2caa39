namespace Vantor.GoogleDriveAccess;

/// <summary>A file or folder that the service account can see.</summary>
public sealed class DriveFile
{
    public string? id;
    public string? kind;
    public string? title;
    public string? mimeType;
    public DateTime modifiedDate;

    public bool IsFolder => mimeType == "application/vnd.google-apps.folder";

    public override string ToString() => $"[File: kind={kind}, title={title}]";
}
