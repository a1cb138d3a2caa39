namespace Sentrix;

/// <summary>Offers a message to the device's apps. Nothing tells whether it was sent.</summary>
public static class SharePlugin
{
    public static void Share(string recipient, string subject, string message, string? filePath, bool emailAppsOnly) =>
        Services.Sharing.Share(recipient, subject, message, filePath, emailAppsOnly);
}
