using System.Net;

namespace Playtime.Engine;

/// <summary>
/// Starts GET requests on one shared HttpClient. The HTTP work runs on the thread pool; each result is
/// handed to the main loop through the queue, so game code sees a request finish only between frames.
/// </summary>
public sealed class WebClient : IDisposable
{
    internal const string Aborted = "aborted";
    internal const string InvalidUrl = "invalid URL";
    internal const string TimedOut = "timed out";

    // Made on the first request: a game that never goes online does not pay for the HTTP stack at start.
    private readonly Lazy<HttpClient> _http;
    private readonly MainThreadQueue _queue;
    private readonly IImageCodec? _codec;
    private readonly TimeSpan _timeout;
    private readonly long _maxBodyBytes;
    private readonly CancellationTokenSource _shutdown = new();

    public WebClient(WebSettings settings, MainThreadQueue queue, IImageCodec? codec = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(settings.Timeout, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfNegative(settings.MaxBodyBytes);
        _queue = queue;
        _codec = codec;
        _timeout = settings.Timeout;
        _maxBodyBytes = settings.MaxBodyBytes;
        _http = new Lazy<HttpClient>(() => CreateHttpClient(settings.Timeout), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Only http and https addresses are fetched; anything else finishes with "invalid URL".</summary>
    public WebRequest Get(string url) => Get(url, _maxBodyBytes);

    /// <summary>
    /// As <see cref="Get(string)"/>, with a body limit of its own for a document known to be small: a
    /// body past it is refused as soon as the limit is read, at no more cost than the limit. The
    /// general limit still holds when it is the lower one.
    /// </summary>
    public WebRequest Get(string url, long maxBodyBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBodyBytes);
        if (_shutdown.IsCancellationRequested)
            return Finished(url, Aborted);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return Finished(url, InvalidUrl);

        var cancel = CancellationTokenSource.CreateLinkedTokenSource(_shutdown.Token);
        var request = new WebRequest(url, _codec, cancel);
        var limit = Math.Min(maxBodyBytes, _maxBodyBytes);
        _ = Task.Run(() => FetchAsync(uri, request, limit, cancel));
        return request;
    }

    /// <summary>Cancels every outstanding request; each finishes with "aborted" when the queue next runs.</summary>
    public void Dispose()
    {
        if (_shutdown.IsCancellationRequested)
            return;
        _shutdown.Cancel();
        if (_http.IsValueCreated)
            _http.Value.Dispose();
    }

    private static HttpClient CreateHttpClient(TimeSpan connectTimeout)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = connectTimeout,
            AutomaticDecompression = DecompressionMethods.All,
            // Redirects are followed by hand, so that each hop is checked (http and https only, five at most).
            AllowAutoRedirect = false,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        return new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    private WebRequest Finished(string url, string error)
    {
        var request = new WebRequest(url ?? string.Empty, _codec, cancel: null);
        _queue.Post(() => request.Complete(WebResult.Failed(error)));
        return request;
    }

    private async Task FetchAsync(Uri uri, WebRequest request, long maxBodyBytes, CancellationTokenSource cancel)
    {
        WebResult result;
        try
        {
            cancel.CancelAfter(_timeout);
            result = await WebFetch.RunAsync(_http.Value, uri, maxBodyBytes, cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            result = WebResult.Failed(request.AbortRequested || _shutdown.IsCancellationRequested ? Aborted : TimedOut);
        }
        catch (HttpRequestException exception)
        {
            result = WebResult.Failed(WebFetch.Describe(exception));
        }
        catch (IOException) when (!_shutdown.IsCancellationRequested)
        {
            result = WebResult.Failed("connection lost");
        }
        catch (Exception)
        {
            // Whatever went wrong, the request must finish: a routine is waiting on it.
            result = WebResult.Failed(_shutdown.IsCancellationRequested ? Aborted : "request failed");
        }
        finally
        {
            cancel.Dispose();
        }

        _queue.Post(() => request.Complete(result));
    }
}
