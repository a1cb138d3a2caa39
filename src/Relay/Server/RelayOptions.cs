namespace Sentrix.Relay;

/// <summary>Where a relay listens and how much it takes on.</summary>
public sealed record RelayOptions
{
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    public int MaxClients { get; init; } = 2000;
    public int MaxRooms { get; init; } = 500;

    /// <summary>Takes a line for every join and leave, on the relay's thread.</summary>
    public Action<string>? Log { get; init; }
}
