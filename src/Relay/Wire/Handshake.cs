using System.Text;

namespace Sentrix.Relay;

/// <summary>
/// How a client is let in. Its first request carries the greeting and its game's version; the relay answers with a cookie bound to
/// the client's address, which the second request repeats. Only then does the relay give the client a seat, so that requests from
/// addresses that are forged, or that never answer, cost it nothing to hold.
/// </summary>
public static class Handshake
{
    /// <summary>Opens every request, before the game's version. Its number rises whenever a message or the handshake changes.</summary>
    public const string Greeting = "sentrix-relay/2 ";

    /// <summary>The relay's answer when it has no seat left.</summary>
    public const string Full = "full";

    const string CookieMark = "cookie ";
    const char CookieSeparator = '\n';

    /// <summary>The most cookies that a client takes before it gives up: one is enough unless the relay restarts meanwhile.</summary>
    internal const int MostCookies = 3;

    /// <summary>What the client puts in a request: the greeting and version, and the relay's cookie once it has one.</summary>
    public static byte[] Request(string gameVersion, string? cookie = null) =>
        Encoding.UTF8.GetBytes(cookie == null ? Greeting + gameVersion : Greeting + gameVersion + CookieSeparator + cookie);

    /// <summary>The version and cookie of a request, or null for one that does not speak this protocol.</summary>
    public static (string GameVersion, string? Cookie)? Read(ReadOnlySpan<byte> request)
    {
        if (request.Length > Greeting.Length + 2 * Protocol.MaxTextLength) return null;

        var text = Encoding.UTF8.GetString(request);
        if (!text.StartsWith(Greeting, StringComparison.Ordinal)) return null;

        var rest = text[Greeting.Length..].Split(CookieSeparator);
        return rest switch
        {
            [var version] when Protocol.IsSound(version) => (version, null),
            [var version, var cookie] when Protocol.IsSound(version) && Protocol.IsSound(cookie) => (version, cookie),
            _ => null,
        };
    }

    public static byte[] CookieAnswer(string cookie) => Encoding.UTF8.GetBytes(CookieMark + cookie);

    public static byte[] FullAnswer() => Encoding.UTF8.GetBytes(Full);

    /// <summary>The cookie that a refusal hands over, if it is one.</summary>
    public static string? CookieIn(string refusal) =>
        refusal.StartsWith(CookieMark, StringComparison.Ordinal) && Protocol.IsSound(refusal) ? refusal[CookieMark.Length..] : null;
}
