/*
 * Sends one HTTP GET or POST in the background and keeps the outcome for polling or for a routine
 * that yields on it. Get and Post go through Start, which either hands back an already failed
 * request or constructs one whose Run begins at once. Run fills in the status, body and error,
 * then sets the done flag as its last step. That flag is volatile, so code that has seen it true
 * also sees the finished results; read them only after that. The HTTP client is shared by the
 * requests, while each has its own cancellation source.
 */
using System.Net.Http;
using System.Text;

namespace Volleyball.Engine;

/// <summary>An HTTP request that a routine yields on; it completes on a pool thread and is read on the main thread.</summary>
public sealed class WebRequest : IWait
{
    /// <summary>Longest wait for an answer.</summary>
    public static TimeSpan timeout = TimeSpan.FromSeconds(10);

    /// <summary>Largest answer body read, in bytes; a longer one fails.</summary>
    public const int maximumBodyBytes = 8 * 1024 * 1024;

    static HttpMessageHandler handler_ = new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) };
    /// <summary>
    /// The client's own time-out is off so that the per-request one set in Run is the only limit;
    /// that one also covers reading the body.
    /// </summary>
    static HttpClient client_ = new(handler_, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource cancel = new();
    volatile bool done;
    byte[]? body;

    /// <summary>Replaces the transport (tests answer requests in memory).</summary>
    public static void UseHandler(HttpMessageHandler handler)
    {
        // A request that has already called SendAsync stays on the previous client; later ones use
        // this handler. Disposal of the handler stays with the caller.
        handler_ = handler;
        client_ = new HttpClient(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
    }

    WebRequest(HttpRequestMessage message)
    {
        url = message.RequestUri?.ToString() ?? "";
        _ = Background.Watch("A web request", Run(message));
    }

    public string url { get; }

    public bool isDone => done;

    /// <summary>Null on success; otherwise what went wrong (network, time-out, or an HTTP status).</summary>
    public string? error { get; private set; }

    /// <summary>HTTP status code, 0 when no answer arrived.</summary>
    public int statusCode { get; private set; }

    public byte[] bytes => body ?? [];

    public string text => body is null ? "" : Encoding.UTF8.GetString(body);

    public static WebRequest Get(string url) => Start(HttpMethod.Get, url, null);

    /// <summary>Posts form fields, encoded as application/x-www-form-urlencoded.</summary>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        Start(HttpMethod.Post, url, new FormUrlEncodedContent(form));

    static WebRequest Start(HttpMethod method, string url, HttpContent? content)
    {
        // Relative addresses and schemes such as ftp end here as a finished request with an error,
        // not as an exception, so callers handle them like a network failure.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return Failed(url, "Not an HTTP address.");
        return new WebRequest(new HttpRequestMessage(method, uri) { Content = content });
    }

    static WebRequest Failed(string url, string why)
    {
        var r = new WebRequest(url) { error = why };
        r.done = true;
        return r;
    }

    WebRequest(string url) => this.url = url;

    /// <summary>
    /// Only signals the token: Run then ends through its cancellation branch, and isDone turns true
    /// once that has happened.
    /// </summary>
    public void Abort() => cancel.Cancel();

    async Task Run(HttpRequestMessage message)
    {
        try
        {
            cancel.CancelAfter(timeout);
            using var response = await client_.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            statusCode = (int)response.StatusCode;
            // A missing length header gives null, which compares false here, so such a body is
            // limited only by the count in the loop below.
            if (response.Content.Headers.ContentLength > maximumBodyBytes)
                throw new HttpRequestException("The answer is too long.");
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[16384];
            int n;
            while ((n = await stream.ReadAsync(chunk, cancel.Token).ConfigureAwait(false)) > 0)
            {
                // Checked before the write, so the buffer never exceeds the limit; a body of
                // exactly 8388608 bytes still passes.
                if (buffer.Length + n > maximumBodyBytes)
                    throw new HttpRequestException("The answer is too long.");
                buffer.Write(chunk, 0, n);
            }
            // The body is kept for error statuses too: a 404 leaves its page in text and "HTTP
            // 404" in error. If reading breaks off midway, the body stays null although statusCode
            // is already set.
            body = buffer.ToArray();
            if (!response.IsSuccessStatusCode)
                error = $"HTTP {statusCode}";
        }
        catch (OperationCanceledException)
        {
            error = "Timed out or aborted.";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            error = e.Message;
        }
        finally
        {
            message.Dispose();
            done = true;
        }
    }

    IWait IWait.Begin() => this;

    bool IWait.isOver => done;

    /// <summary>Percent-encodes a value for a query string.</summary>
    public static string Escape(string value) => Uri.EscapeDataString(value);
}
