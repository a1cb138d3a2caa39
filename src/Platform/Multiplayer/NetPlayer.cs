namespace Sentrix.Platform;

/// <summary>One player of a room.</summary>
public sealed class NetPlayer(int actorNumber)
{
    /// <summary>The player's number in the room, from 1; never reused.</summary>
    public int ActorNumber { get; } = actorNumber;

    public string Nickname { get; set; } = "";

    public IReadOnlyDictionary<string, object> Properties { get; set; } = new Dictionary<string, object>();
}
