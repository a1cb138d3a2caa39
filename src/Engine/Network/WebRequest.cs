/*
 * Fetches the content of an address and publishes the outcome through properties. Send picks the
 * route: local addresses and refusals are settled at once, while http(s) ones go to Download on
 * the thread pool, which has ReadBody collect the answer in chunks. Each route ends in Finish,
 * which hands the results to Runtime.Post instead of setting them directly. Until then only the
 * byte count and progress change, written by the download as it runs. Headers must be filled
 * before Send, because the download reads them on another thread.
 */
using System.Text;

namespace Sentrix.Engine;

/// <summary>
/// A download that is polled or waited for. It ends on a later tick and never throws: trouble shows as <see cref="Error"/>.
/// An address such as "local://Web/age" is answered from <see cref="Resources"/>, so that the game needs no network.
/// </summary>
public sealed class WebRequest(string? address) : IOperation
{
    public const string LocalPrefix = "local://";

    /// <summary>
    /// 16 &lt;&lt; 20 is 16,777,216 bytes. ReadBody checks it after storing a chunk, so a body of
    /// exactly this size still passes.
    /// </summary>
    const int MaxBodyBytes = 16 << 20;

    /// <summary>
    /// One client serves all requests, so it has no time limit of its own; Download applies each
    /// request's TimeoutSeconds through its cancellation token.
    /// </summary>
    static readonly Lazy<HttpClient> client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    readonly CancellationTokenSource cancellation = new();
    volatile float progress;
    volatile int bytesReceived;

    public string Address { get; } = address ?? "";
    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>With a form the request is a POST of its fields; without one, a GET.</summary>
    public IReadOnlyDictionary<string, string>? Form { get; init; }

    /// <summary>
    /// Zero or less sets no time limit.
    /// </summary>
    public float TimeoutSeconds { get; init; } = 15;

    public bool IsDone { get; private set; }
    public bool Succeeded => IsDone && Error is null;
    public string? Error { get; private set; }

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int Status { get; private set; }

    /// <summary>The body, also of an error status.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>
    /// Decoded afresh on each read; GetString keeps a leading byte order mark, so it is trimmed
    /// here.
    /// </summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
    public int BytesReceived => IsDone ? Bytes.Length : bytesReceived;
    public float Progress => IsDone ? 1 : progress;

    public static WebRequest Get(string? address) => new WebRequest(address).Send();

    public WebRequest Send()
    {
        if (!App.IsOnline)
        {
            Finish(0, [], "There is no connection.");
        }
        else if (Address.StartsWith(LocalPrefix))
        {
            string? text = Resources.Text(Address[LocalPrefix.Length..].Split('?')[0]);
            Finish(text is null ? 404 : 200, Encoding.UTF8.GetBytes(text ?? ""), text is null ? "404 Not Found" : null);
        }
        else if (Uri.TryCreate(Address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https")
        {
            // The task can be discarded because Download turns its exceptions into an Error.
            _ = Task.Run(() => Download(uri));
        }
        else
        {
            Finish(0, [], "The address is not an http(s) address.");
        }

        return this;
    }

    public void Abort() => cancellation.Cancel();

    async Task Download(Uri uri)
    {
        try
        {
            // The same token covers sending and reading the body, so the limit spans both.
            if (TimeoutSeconds > 0) cancellation.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
            using var request = new HttpRequestMessage(Form is null ? HttpMethod.Get : HttpMethod.Post, uri);
            if (Form is not null) request.Content = new FormUrlEncodedContent(Form);
            foreach ((string name, string value) in Headers) request.Headers.TryAddWithoutValidation(name, value);

            using HttpResponseMessage response = await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
            // Read before the status is judged, so that an error answer keeps its body.
            byte[] body = await ReadBody(response.Content);
            int status = (int)response.StatusCode;
            Finish(status, body, response.IsSuccessStatusCode ? null : $"{status} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            Finish(0, [], "The request timed out.");
        }
        catch (Exception error)
        {
            Finish(0, [], error.Message);
        }
    }

    async Task<byte[]> ReadBody(HttpContent content)
    {
        using Stream stream = await content.ReadAsStreamAsync(cancellation.Token);
        using var body = new MemoryStream();
        byte[] chunk = new byte[16384];
        while (await stream.ReadAsync(chunk, cancellation.Token) is var read and > 0)
        {
            body.Write(chunk, 0, read);
            bytesReceived = (int)body.Length;
            if (body.Length > MaxBodyBytes) throw new IOException("The answer is too large.");
            // With no declared length, progress stays 0 until the end; 4096 bytes of 16384 give
            // 0.25.
            if (content.Headers.ContentLength is { } total and > 0) progress = (float)body.Length / total;
        }

        return body.ToArray();
    }

    void Finish(int status, byte[] body, string? error) => Runtime.Post(() =>
    {
        Status = status;
        Bytes = body;
        Error = error;
        // Set last, so that the results are in place once IsDone is true.
        IsDone = true;
    });
}
