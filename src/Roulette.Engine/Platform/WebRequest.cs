namespace Roulette.Engine;

public enum WebResultKind
{
    Success,
    ConnectionError,
    ProtocolError,
}

/// <summary>How a GET ended: the kind, the HTTP status when there was one, and the body of a success.</summary>
public readonly record struct WebResult(WebResultKind Kind, int Status, string Body);

/// <summary>
/// A GET of an outside address; the implementation keeps the work off the caller's thread, and callers wait for the
/// task in a routine.
/// </summary>
public interface IWebRequest
{
    Task<WebResult> Get(Uri url, TimeSpan timeout);
}

/// <summary>
/// The web request: addresses on this machine over a plain socket, the rest over one shared HTTP client, made only
/// when first needed. Never throws: every failure is a result kind.
/// </summary>
public sealed class HttpClientWebRequest : IWebRequest
{
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    });

    // The hop to the pool keeps even the request's synchronous start (proxy and DNS set-up) off the frame.
    public Task<WebResult> Get(Uri url, TimeSpan timeout) =>
        Task.Run(() => PlainHttpGet.Serves(url) ? PlainHttpGet.Send(url, timeout) : Send(url, timeout));

    private static async Task<WebResult> Send(Uri url, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.Value.GetAsync(url, HttpCompletionOption.ResponseContentRead, cancel.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                return new WebResult(WebResultKind.ProtocolError, status, "");
            }

            var body = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            return new WebResult(WebResultKind.Success, status, body);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException or System.Text.DecoderFallbackException)
        {
            return new WebResult(WebResultKind.ConnectionError, 0, "");
        }
    }
}
