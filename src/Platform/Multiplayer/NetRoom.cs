namespace Sentrix.Platform;

/// <summary>A room as the server last described it.</summary>
public sealed record NetRoom(string Name, int PlayerCount, int MaxPlayers, bool IsOpen, IReadOnlyDictionary<string, int> Properties);
