namespace Sentrix.Platform;

/// <summary>Puts each message into the data folder's "outbox" as a file. No part of a message goes into the file's name.</summary>
public sealed class OutboxSharing : ISharing
{
    public const string FolderName = "outbox";

    public void Share(string recipient, string subject, string message, string? filePath, bool emailAppsOnly)
    {
        string path = Path.Combine(App.DataFolder, FolderName, $"{Clock.UtcNow:yyyyMMdd-HHmmss}-{Guid.NewGuid():N}.json");
        string text = Json.Write(new { recipient, subject, message, filePath, emailAppsOnly }, indented: true);
        DiskQueue.Enqueue(() => AtomicFile.Write(path, text));
    }
}
