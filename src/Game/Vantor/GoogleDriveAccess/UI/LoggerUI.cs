namespace Vantor.GoogleDriveAccess.UI;

/// <summary>Marks where the panel would show the loader's log, which is discarded.</summary>
public sealed class LoggerUI : Component;
