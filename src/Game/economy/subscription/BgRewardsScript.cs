namespace Sentrix;

/// <summary>Marks the box of a subscription's reward lines.</summary>
public sealed class BgRewardsScript : Component;
