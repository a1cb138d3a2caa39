namespace Sentrix.Platform;

/// <summary>Hands a message to whatever can send it.</summary>
public interface ISharing
{
    void Share(string recipient, string subject, string message, string? filePath, bool emailAppsOnly);
}
