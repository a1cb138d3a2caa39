namespace Sentrix;

/// <summary>Marks the window that explains the kinds of slot.</summary>
public sealed class PopupSlotInfo : Component;
