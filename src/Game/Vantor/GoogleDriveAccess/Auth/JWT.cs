/*
 * Builds an RS256 JSON Web Token. Callers fill in the claims and the key container first; Get then
 * encodes header and claims, signs the two joined by a dot, and appends the signature as the third
 * part. The claims and key are used only in Get, so changes made before it count.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Vantor.GoogleDriveAccess;

/// <summary>A signed claim to be the service account, which the token endpoint exchanges for an access token.</summary>
public sealed class JWT(string user, string scope, string aud, long issueSeconds, long expireSeconds = JWT.DefaultExpirationSeconds)
{
    public const string Header = """{"alg":"RS256","typ":"JWT"}""";
    public const long DefaultExpirationSeconds = 3600;

    public string user = user;
    public string scope = scope;
    public string aud = aud;
    public long issueSeconds = issueSeconds;
    public long expireSeconds = expireSeconds;

    byte[]? certData;

    public JWT()
        : this("", "", "", 0)
    {
    }

    /// <summary>
    /// issueSeconds starts at 0 and must be set before Get, since the expiry is added to it.
    /// </summary>
    public JWT(JWTParams parameters)
        : this(parameters.user, parameters.scope, parameters.aud, 0, parameters.expireSeconds)
    {
    }

    /// <summary>Despite its name this reads the standard alphabet.</summary>
    public static string DecodeFromBase64Url(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    public JWT SetUser(string value)
    {
        user = value;
        return this;
    }

    public JWT SetScope(string value)
    {
        scope = value;
        return this;
    }

    /// <summary>
    /// Null is accepted here and raises only in Get.
    /// </summary>
    public void SetCertData(byte[]? container) => certData = container;

    /// <summary>The packed assertion. Raises a <see cref="CryptographicException"/> when the key container cannot be used.</summary>
    public string Get()
    {
        // The member names become the claim names. With issueSeconds 1000 and expireSeconds 3600,
        // exp is 4600.
        var claims = Json.Write(new { iss = user, scope, aud, exp = issueSeconds + expireSeconds, iat = issueSeconds });
        var signed = $"{Encode(Header)}.{Encode(claims)}";
        return $"{signed}.{Base64Url.EncodeToString(Sign(Encoding.ASCII.GetBytes(signed)))}";
    }

    static string Encode(string text) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(text));

    byte[] Sign(byte[] message)
    {
        if (certData is null) throw new CryptographicException("No key container.");

        using var certificate = X509CertificateLoader.LoadPkcs12(certData, SheetService.KeyPassword, X509KeyStorageFlags.Exportable);
        using var key = certificate.GetRSAPrivateKey() ?? throw new CryptographicException("The container holds no RSA private key.");
        // SHA-256 with PKCS #1 padding is what RS256 in Header promises; change one and the other
        // must follow.
        return key.SignData(message, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
    }
}
