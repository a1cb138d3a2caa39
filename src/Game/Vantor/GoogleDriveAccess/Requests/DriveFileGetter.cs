namespace Vantor.GoogleDriveAccess;

/// <summary>Lists the service account's files.</summary>
public sealed class DriveFileGetter : MonoSingleton<DriveFileGetter>
{
    public static string GetFilesUrl => SheetService.ListingHost + "/drive/v2/files";

    public void GetFileList(Action<string>? OnComplete, Action<string>? OnFailure) =>
        Requester.Instance.StartRequest<AuthorizedRequest>(GetFilesUrl, OnComplete, OnFailure);

    public DriveFileList FileListCompleted(string response) => Json.Read<DriveFileList>(response, nullKeepsDefault: true);

    /// <summary>For a caller that has no use for the reason.</summary>
    public void FileListFailed(string error)
    {
    }
}
