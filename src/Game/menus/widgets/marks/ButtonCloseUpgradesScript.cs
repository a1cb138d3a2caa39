namespace Sentrix;

/// <summary>Marks the button that closes the upgrades. It has no behaviour.</summary>
public sealed class ButtonCloseUpgradesScript : Component;
