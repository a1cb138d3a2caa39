/*
 * Trades a signed JWT for an access token and tracks the token's life in Status. RequestAuth reads
 * the parameters, has Pack sign the assertion, and starts RequestToken, which posts it and ends in
 * Accept or Fail. Accept stores the token and starts ExpireAfter, which clears it when its time is
 * up. Init takes up an unexpired token still held by AccessTokenInfo, so no request is needed
 * then.
 */
using System.Security.Cryptography;
using Newtonsoft.Json.Linq;
using Sentrix;

namespace Vantor.GoogleDriveAccess;

/// <summary>Gets the service account an access token for the spreadsheets, and drops it when it runs out.</summary>
public sealed class AuthManager : MonoSingleton<AuthManager>
{
    public const string JWTParamsPath = "AuthParams/jwtParams";

    const string TokenPath = "/oauth2/v3/token";
    const string GrantType = "urn:ietf:params:oauth:grant-type:jwt-bearer";
    const int TokenSeconds = 3600;

    public LogLevel logLevel = LogLevel.All;

    DateTime requestDate;
    UniversalCoroutine? authCoroutine;
    UniversalCoroutine? invalidatorCoroutine;
    JWTParams? jwtParams;

    public static event Action? AccessTokenRefreshedEvent;

    public enum AuthStatus
    {
        NotAuthd,
        Authing,
        Authd,
        AuthFailed,
        AuthExpired,
    }

    public enum LogLevel
    {
        None,
        ErrorsOnly,
        All,
    }

    /// <summary>Where a developer keeps the two input files while working on the game, which itself never looks there.</summary>
    public static string DevelopmentFolder => Path.Combine(AppContext.BaseDirectory, "Vantor/GoogleDriveAccess/AuthParams/");
    public static string DevelopmentParamsFile => DevelopmentFolder + "jwtParams.json";
    public static string DevelopmentKeyFile => DevelopmentFolder + "key.bytes";

    public AuthStatus Status { get; private set; }
    public AccessTokenInfo? AccessToken { get; private set; }
    public string AuthFailureReason { get; private set; } = "";

    public static Wait WaitForRealSeconds(float time) => Wait.RealSeconds(time);

    public override void Init()
    {
        Status = AuthStatus.NotAuthd;
        if (AccessTokenInfo.GetFromPrefs() is { } token) Accept(token);
    }

    public bool LogLevelAtLeast(LogLevel level) => logLevel >= level;

    /// <summary>
    /// RequestAuth does not check this: called while authenticating, it stops the running request
    /// and starts another.
    /// </summary>
    public bool IsReadyToRequest() => Status != AuthStatus.Authing && App.IsOnline;

    public bool IsTokenValid() => Status == AuthStatus.Authd && AccessToken is not null;

    public void RequestAuth()
    {
        jwtParams = Json.TryRead<JWTParams>(Resources.Text(JWTParamsPath), nullKeepsDefault: true);
        if (!App.IsOnline || jwtParams is null)
        {
            Fail(App.IsOnline ? "No JWT params" : "No net");
            return;
        }

        ClearToken();
        // The old timer must stop, or it would clear the new token early; the old request must
        // stop, or its late reply could replace the newer one.
        invalidatorCoroutine?.Stop();
        authCoroutine?.Stop();
        // Pack has already called Fail when it returns null.
        if (Pack(jwtParams) is not { } assertion) return;

        Status = AuthStatus.Authing;
        // Taken before sending, so the token's hour does not start at the reply. Sent at 10:00:00
        // and answered at 10:00:02, a token expires at 11:00:00, with about 3598 seconds left for
        // the timer.
        requestDate = Clock.Now;
        authCoroutine = UniversalCoroutine.Start(this, RequestToken(assertion));
    }

    public void ClearToken()
    {
        AccessToken = null;
        AccessTokenInfo.ClearFromPrefs();
    }

    /// <summary>
    /// A resource wins over a file. The result is null when neither exists; JWT.Get then throws,
    /// and Pack reports it.
    /// </summary>
    static byte[]? ReadKeyContainer(string path) => Resources.Load<byte[]>(path) ?? (File.Exists(path) ? File.ReadAllBytes(path) : null);

    /// <summary>Null, with the reason set, when there is no usable key.</summary>
    string? Pack(JWTParams parameters)
    {
        try
        {
            // JWT times count seconds from the Unix epoch in UTC, unlike the token's expiry, which
            // is built from and compared with Clock.Now.
            var jwt = new JWT(parameters) { issueSeconds = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds };
            jwt.SetUser(SheetService.Account ?? parameters.user).SetCertData(ReadKeyContainer(SheetService.KeyFile ?? parameters.keyPath));
            return jwt.Get();
        }
        catch (Exception error) when (error is CryptographicException || AtomicFile.IsDiskTrouble(error))
        {
            Fail("Key error:\n" + error.Message);
            return null;
        }
    }

    IEnumerable<Wait> RequestToken(string assertion)
    {
        var request = new WebRequest(SheetService.TokenHost + TokenPath)
        {
            Form = new Dictionary<string, string> { ["grant_type"] = GrantType, ["assertion"] = assertion },
            TimeoutSeconds = SheetService.TimeoutSeconds,
        };
        yield return Wait.For(request.Send());

        // A request error is reported first; a reply without a string access_token also fails,
        // with the reply's text in the reason.
        if (request.Error is not null)
        {
            Fail("WWW error:\n" + request.Error);
        }
        else if (Json.TryRead<JObject>(request.Text)?["access_token"] is JValue { Value: string token })
        {
            var info = new AccessTokenInfo(token, requestDate.AddSeconds(TokenSeconds));
            Accept(info);
            AccessTokenRefreshedEvent?.Invoke();
            info.SaveToPrefs();
        }
        else
        {
            Fail("No token returned:\n" + request.Text);
        }
    }

    void Accept(AccessTokenInfo token)
    {
        AccessToken = token;
        Status = AuthStatus.Authd;
        AuthFailureReason = "";
        // A token taken up by Init gets only its remaining seconds, not a full hour.
        invalidatorCoroutine = UniversalCoroutine.Start(this, ExpireAfter(token.ExpirationSeconds));
    }

    IEnumerable<Wait> ExpireAfter(int seconds)
    {
        yield return WaitForRealSeconds(seconds);

        Status = AuthStatus.AuthExpired;
        ClearToken();
    }

    void Fail(string reason)
    {
        Status = AuthStatus.AuthFailed;
        AuthFailureReason = reason;
    }
}
