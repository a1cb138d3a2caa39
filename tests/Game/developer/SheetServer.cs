/*
 * Serves the token, export and listing requests that the sheet panel sends. The constructor finds
 * a port and starts the Serve loop in the background; Configure must then be called to write the
 * key file and redirect the settings. Serve hands each request to Answer, which picks a reply by
 * path and demands the bearer token everywhere but at the token endpoint, where none has been
 * issued yet.
 */
using System.Buffers.Text;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Web;

namespace Sentrix.Tests.Developer;

/// <summary>A spreadsheet service on loopback that hands its token only to an assertion signed with the key that it made.</summary>
sealed class SheetServer : IDisposable
{
    public const string Token = "token-of-the-test";

    readonly RSA key = RSA.Create(2048);
    readonly HttpListener listener = new();
    readonly string keyFile = Path.GetTempFileName();
    readonly string host;

    public SheetServer()
    {
        // Port 0 lets the system choose a free port. The probe must be disposed before the
        // listener can take that port over.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            host = $"http://{probe.LocalEndpoint}";
        }

        listener.Prefixes.Add(host + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>Replaces the token endpoint's answer.</summary>
    public (int Status, string Body)? TokenAnswer { get; init; }

    /// <summary>The export's answer; null for none at all.</summary>
    public (int Status, string Body)? Sheet { get; set; }

    /// <summary>
    /// Filled by IsSigned, so it stays null until an assertion arrives, and also when TokenAnswer
    /// replaces the check.
    /// </summary>
    public string? Claims { get; private set; }

    /// <summary>Points the game's settings at this server, with a key container under the shipped password.</summary>
    public void Configure()
    {
        var request = new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(100));
        // The exported container includes the private key, since the certificate was made from it;
        // the game signs with it and IsSigned verifies with the same pair.
        File.WriteAllBytes(keyFile, certificate.Export(X509ContentType.Pkcs12, PlatformSettings.Get("sheets_key_password")));
        PlatformSettings.Set("sheets_key_file", keyFile);
        foreach (var service in new[] { "token", "export", "listing" }) PlatformSettings.Set($"sheets_{service}_host", host);
    }

    public void Dispose()
    {
        // Abort makes the pending GetContextAsync throw, which ends the Serve loop.
        listener.Abort();
        key.Dispose();
        File.Delete(keyFile);
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            // A null answer leaves the request open without a response and goes on to the next, so
            // the client has to run into its own timeout.
            if (Answer(context.Request) is not { } answer) continue;

            context.Response.StatusCode = answer.Status;
            context.Response.Close(Encoding.UTF8.GetBytes(answer.Body), willBlock: true);
        }
    }

    (int Status, string Body)? Answer(HttpListenerRequest request) => request.Url!.AbsolutePath switch
    {
        "/oauth2/v3/token" => TokenAnswer ?? (IsSigned(request) ? (200, $$"""{"access_token":"{{Token}}"}""") : (400, "{}")),
        _ when request.Headers["Authorization"] != "Bearer " + Token => (401, ""),
        "/drive/v2/files" => (200, """{"kind":"list","items":[{"title":"Balance","modifiedDate":"2026-03-01T10:00:00.000Z"}]}"""),
        _ => Sheet,
    };

    bool IsSigned(HttpListenerRequest request)
    {
        using var reader = new StreamReader(request.InputStream);
        var parts = HttpUtility.ParseQueryString(reader.ReadToEnd())["assertion"]!.Split('.');
        // The assertion has three Base64Url parts: header, claims and signature. The signature
        // covers the first two, still encoded and joined by a dot. Claims is stored before the
        // check, so a refused assertion can be inspected too.
        Claims = Encoding.UTF8.GetString(Base64Url.DecodeFromChars(parts[1]));
        var signed = Encoding.ASCII.GetBytes($"{parts[0]}.{parts[1]}");
        return key.VerifyData(signed, Base64Url.DecodeFromChars(parts[2]), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
    }
}
