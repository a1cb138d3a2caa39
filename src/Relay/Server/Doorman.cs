using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Sentrix.Relay;

/// <summary>
/// Hands out and checks the cookies of the <see cref="Handshake"/>. A cookie is the time it was made and a keyed hash of that time
/// and the client's address, so the relay keeps nothing for a client until it comes back with one.
/// </summary>
sealed class Doorman
{
    const int TimeBytes = 4;
    const int HashBytes = 16;

    /// <summary>A client repeats its cookie within a round trip; a cookie older than this was taken from somewhere else.</summary>
    static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(10);

    /// <summary>Made anew with each relay, so that nobody can make cookies who has not been given one.</summary>
    readonly byte[] key = RandomNumberGenerator.GetBytes(32);

    public string Issue(IPEndPoint client, TimeSpan now)
    {
        Span<byte> cookie = stackalloc byte[TimeBytes + HashBytes];
        var made = (uint)now.TotalSeconds;
        BinaryPrimitives.WriteUInt32LittleEndian(cookie, made);
        Sign(client, made, cookie[TimeBytes..]);
        return Convert.ToBase64String(cookie);
    }

    public bool Admits(IPEndPoint client, string? cookieText, TimeSpan now)
    {
        Span<byte> cookie = stackalloc byte[TimeBytes + HashBytes];
        if (cookieText == null || !Convert.TryFromBase64String(cookieText, cookie, out var length) || length != cookie.Length)
            return false;

        var made = BinaryPrimitives.ReadUInt32LittleEndian(cookie);
        var age = now - TimeSpan.FromSeconds(made);
        if (age < TimeSpan.Zero || age > Lifetime) return false;

        Span<byte> expected = stackalloc byte[HashBytes];
        Sign(client, made, expected);
        return CryptographicOperations.FixedTimeEquals(expected, cookie[TimeBytes..]);
    }

    void Sign(IPEndPoint client, uint made, Span<byte> hash)
    {
        Span<byte> text = stackalloc byte[TimeBytes + 16 + 2];
        BinaryPrimitives.WriteUInt32LittleEndian(text, made);
        client.Address.TryWriteBytes(text[TimeBytes..], out var addressLength);
        BinaryPrimitives.WriteUInt16LittleEndian(text[(TimeBytes + addressLength)..], (ushort)client.Port);
        Span<byte> whole = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(key, text[..(TimeBytes + addressLength + 2)], whole);
        whole[..HashBytes].CopyTo(hash);
    }
}
