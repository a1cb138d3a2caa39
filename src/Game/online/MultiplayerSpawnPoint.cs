namespace Sentrix;

/// <summary>Marks a seat of an arena for whoever is laying it out. It has no part in a match.</summary>
public sealed class MultiplayerSpawnPoint : Component
{
    public const float MarkerRadius = 0.5f;
}
