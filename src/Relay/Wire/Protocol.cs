using System.Diagnostics.CodeAnalysis;
using MessagePack;

namespace Sentrix.Relay;

/// <summary>What a relay and its clients agree on: the limits and the encoding. The greeting is the <see cref="Handshake"/>.</summary>
public static class Protocol
{
    public const int DefaultPort = 7777;

    public const int MaxMessageBytes = 16 * 1024;

    /// <summary>A stream message must fit one datagram.</summary>
    public const int MaxStreamBytes = 400;

    public const int MaxPlayerPropertyBytes = 1024;
    public const int MaxTextLength = 128;

    /// <summary>
    /// The most letters of a nickname that the game shows: a longer one is cut to its first <see cref="ShownNameCut"/> and "...".
    /// </summary>
    public const int LongestShownName = 20;

    public const int ShownNameCut = LongestShownName - 3;
    public const int MaxPlayersInRoom = 8;
    public const int MaxRoomProperties = 8;

    /// <summary>A room that has used up its numbers takes nobody more.</summary>
    public const int MaxActorNumber = 1000;

    /// <summary>Either side drops a connection that has been silent for this long.</summary>
    public const int SilenceMilliseconds = 5000;

    const int HeartbeatMilliseconds = 500;
    const int MaxFragments = 64;

    static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(16));

    public static byte[] Encode(ClientMessage message) => MessagePackSerializer.Serialize(message, Options);

    public static byte[] Encode(ServerMessage message) => MessagePackSerializer.Serialize(message, Options);

    /// <summary>Null for anything that is not a whole, sound message.</summary>
    public static ClientMessage? ReadFromClient(ReadOnlyMemory<byte> bytes) =>
        bytes.Length <= MaxMessageBytes && Read<ClientMessage>(bytes) is { } message && message.IsSound() ? message : null;

    /// <inheritdoc cref="ReadFromClient"/>
    public static ServerMessage? ReadFromServer(ReadOnlyMemory<byte> bytes) =>
        Read<ServerMessage>(bytes) is { } message && message.IsSound() ? message : null;

    /// <summary>A nickname as a player sees it beside a tank or in a list.</summary>
    public static string ShownName(string nickname) =>
        nickname.Length > LongestShownName ? nickname[..ShownNameCut] + "..." : nickname;

    internal static bool IsSound([NotNullWhen(true)] string? text) => text is { Length: <= MaxTextLength } && !text.Any(char.IsControl);

    internal static LiteNetManager NewTransport(ILiteNetEventListener listener)
    {
        NetDebug.Logger = new Silence();
        return new LiteNetManager(listener)
        {
            AutoRecycle = true,
            DisconnectTimeout = SilenceMilliseconds,
            PingInterval = HeartbeatMilliseconds,
            MaxFragmentsCount = MaxFragments,
        };
    }

    static T? Read<T>(ReadOnlyMemory<byte> bytes) where T : class
    {
        try
        {
            return MessagePackSerializer.Deserialize<T>(bytes, Options);
        }
        catch (MessagePackSerializationException)
        {
            return null;
        }
    }

    /// <summary>The transport would print a line for every bad datagram, which lets anyone fill the log.</summary>
    sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
