namespace Sentrix.Platform;

/// <summary>What a new room is made with. The lobby's filters see the <paramref name="ListedProperties"/> only.</summary>
public sealed record RoomOptions(
    string Lobby,
    int MaxPlayers,
    IReadOnlyDictionary<string, int> Properties,
    IReadOnlyList<string> ListedProperties);
