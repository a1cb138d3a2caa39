using MessagePack;

namespace Sentrix.Relay;

/// <summary>An event, a call or a change of an object, for the master or for all the others. The relay does not open it.</summary>
[MessagePackObject]
public sealed record Parcel([property: Key(0)] bool ForMasterOnly, [property: Key(1)] byte[] Content);
