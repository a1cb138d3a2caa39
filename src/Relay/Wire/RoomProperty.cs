using MessagePack;

namespace Sentrix.Relay;

/// <summary>A named number of a room. The lobby's lists and filters see it only if it is listed.</summary>
[MessagePackObject]
public sealed record RoomProperty([property: Key(0)] string Name, [property: Key(1)] int Value, [property: Key(2)] bool Listed)
{
    public static bool AreSound(RoomProperty[]? properties) => properties is { Length: <= Protocol.MaxRoomProperties }
        && Array.TrueForAll(properties, property => Protocol.IsSound(property?.Name))
        && properties.DistinctBy(property => property.Name).Count() == properties.Length;
}
