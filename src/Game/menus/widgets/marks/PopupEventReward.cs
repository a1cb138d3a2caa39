namespace Sentrix;

/// <summary>Marks the popup of an event's reward. It has no behaviour.</summary>
public sealed class PopupEventReward : Component;
