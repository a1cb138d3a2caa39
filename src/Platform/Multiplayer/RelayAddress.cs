using System.Net;
using System.Net.Sockets;

namespace Sentrix.Platform;

/// <summary>Finds the machine that a HOST:PORT text names.</summary>
static class RelayAddress
{
    /// <summary>Null when the text is no address or its host is unknown. A name server is asked only for a name.</summary>
    public static async Task<IPEndPoint?> Resolve(string? text)
    {
        var colon = text?.LastIndexOf(':') ?? -1;
        if (text == null || colon <= 0 || !ushort.TryParse(text.AsSpan(colon + 1), out var port) || port == 0) return null;
        if (IPEndPoint.TryParse(text, out var numeric)) return numeric;

        try
        {
            var found = await Dns.GetHostAddressesAsync(text[..colon]).ConfigureAwait(false);
            var preferred = found.OrderBy(address => address.AddressFamily != AddressFamily.InterNetwork).FirstOrDefault();
            return preferred == null ? null : new IPEndPoint(preferred, port);
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            return null;
        }
    }
}
