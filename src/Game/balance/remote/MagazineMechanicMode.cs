namespace Sentrix;

/// <summary>Whether the player's gun has a magazine, and whether its size comes from remote tuning or from the tanks sheet.</summary>
public enum MagazineMechanicMode
{
    Disabled,
    Enabled,
    EnabledUseTsv,
}
