/*
 * Checks the web client against a local HTTP server that can answer, stall, redirect or send too
 * much. Requests run in the background, but their results are handed over through a main-thread
 * queue, so a request is finished only after that queue is pumped. PumpUntilDone plays the main
 * loop for most tests; those that care about the moment of completion wait for a queued entry and
 * pump it themselves. The server and the queue are fields because the client and the helpers must
 * use the same ones.
 */
using System.Diagnostics;

namespace Playtime.Engine.Tests.Web;

public sealed class WebClientTests : IDisposable
{
    private readonly LocalHttpServer _server = new();
    private readonly MainThreadQueue _queue = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_successful_request_gives_its_text_and_bytes()
    {
        using var web = Client();

        var text = web.Get(_server.Url("/text"));
        var bytes = web.Get(_server.Url("/bytes"));
        PumpUntilDone(text, bytes);

        Assert.Equal((null, 1f), (text.Error, text.Progress));
        // The server puts a byte order mark before this body, and the text must come out without
        // it.
        Assert.Equal("{\"update\": \"3\", \"name\": \"Zoë\"}", text.Text);
        Assert.Null(bytes.Error);
        Assert.Equal(Enumerable.Range(0, 256).Select(i => (byte)i), bytes.Bytes);
    }

    /// <summary>
    /// Progress ends at 1 for the 404, whose body arrived whole, and stays 0 where no complete
    /// response was received. The limits of 30 seconds are long enough that only "/silent" is meant
    /// to time out.
    /// </summary>
    [Theory]
    [InlineData("/missing", 30.0, 1024, "HTTP 404", 1f)]
    [InlineData("refused", 30.0, 1024, "connection refused", 0f)]
    [InlineData("/silent", 0.5, 1024, "timed out", 0f)]
    [InlineData("/huge-declared", 30.0, 1024, "response too large", 0f)]
    [InlineData("/huge-streamed", 30.0, 64 * 1024, "response too large", 0f)]
    [InlineData("ftp://127.0.0.1/file", 30.0, 1024, "invalid URL", 0f)]
    [InlineData("file:///etc/passwd", 30.0, 1024, "invalid URL", 0f)]
    [InlineData("not an address", 30.0, 1024, "invalid URL", 0f)]
    public void A_failed_request_finishes_with_a_short_error(
        string target, double timeoutSeconds, int maxBodyBytes, string error, float progress)
    {
        // The refusing address is made while the test runs because its port must be one on which
        // nothing listens; paths get the server's address, and other targets go to the client
        // unchanged.
        var url = target switch
        {
            "refused" => LocalHttpServer.RefusingUrl(),
            _ when target.StartsWith('/') => _server.Url(target),
            _ => target,
        };
        using var web = Client(new WebSettings { Timeout = TimeSpan.FromSeconds(timeoutSeconds), MaxBodyBytes = maxBodyBytes });

        var request = web.Get(url);
        PumpUntilDone(request);

        Assert.Equal((error, progress), (request.Error, request.Progress));
        Assert.Null(request.Texture);
    }

    /// <summary>
    /// The server streams 1000 * 1024 = 1,024,000 bytes without announcing a length. The limit of
    /// 64 KiB stops that whether it is the general or the request's own, while 1 MiB, at 1,048,576,
    /// would have let it through. With both at 2 MiB the body arrives whole.
    /// </summary>
    [Theory]
    [InlineData(1024 * 1024, 64 * 1024, "response too large")]
    [InlineData(64 * 1024, 1024 * 1024, "response too large")]
    [InlineData(2 * 1024 * 1024, 2 * 1024 * 1024, null)]
    public void A_request_s_own_limit_and_the_general_one_both_hold_whichever_is_lower(long general, long own, string? error)
    {
        using var web = Client(new WebSettings { MaxBodyBytes = general });

        var request = web.Get(_server.Url("/huge-streamed"), own);
        PumpUntilDone(request);

        Assert.Equal(error, request.Error);
        // A refused response leaves no bytes at all, not the part read before the limit was
        // passed.
        Assert.Equal(error is null ? 1000 * 1024 : 0, request.Bytes.Length);
    }

    /// <summary>
    /// "/hops/4" redirects to 3, 2, 1, 0 and then "/text", which makes five redirects; "/hops/5"
    /// needs a sixth and fails. The server fills in {port}, so the ftp case points at a port that
    /// does listen and is refused for its scheme.
    /// </summary>
    [Theory]
    [InlineData("/hops/4", null)]
    [InlineData("/hops/5", "too many redirects")]
    [InlineData("/redirect?to=ftp%3A%2F%2F127.0.0.1%3A{port}%2Ftext", "redirect refused")]
    [InlineData("/redirect?to=file%3A%2F%2F%2Fetc%2Fpasswd", "redirect refused")]
    [InlineData("/redirect?to=data%3Atext%2Fplain%2Chello", "redirect refused")]
    [InlineData("/redirect?to=http%3A%2F%2F127.0.0.1%3A{port}%2Ftext", null)]
    public void Redirects_are_followed_only_on_http_and_https_and_at_most_five_times(string path, string? error)
    {
        using var web = Client();

        var request = web.Get(_server.Url(path));
        PumpUntilDone(request);

        Assert.Equal(error, request.Error);
        Assert.Equal(error is null ? "{\"update\": \"3\", \"name\": \"Zoë\"}" : "", request.Text);
    }

    [Fact]
    public void A_request_finishes_only_when_the_main_loop_pumps_the_queue()
    {
        using var web = Client();

        var request = web.Get(_server.Url("/text"));
        // Waits without pumping: the result is now in the queue, but the request must not show it
        // yet.
        WaitFor(() => _queue.PendingCount > 0);

        Assert.True(request.KeepWaiting);
        Assert.Equal((0f, ""), (request.Progress, request.Text));
        _queue.RunPending();
        Assert.False(request.KeepWaiting);
        Assert.Equal(1f, request.Progress);
        Assert.StartsWith("{\"update\"", request.Text);
    }

    [Fact]
    public void An_aborted_request_is_done_at_once_and_stays_aborted()
    {
        using var web = Client();
        var request = web.Get(_server.Url("/silent"));

        request.Abort();
        // The background work still queues its own ending after the abort; running it must not
        // replace "aborted" with another outcome.
        WaitFor(() => _queue.PendingCount > 0);
        _queue.RunPending();

        Assert.True(request.IsDone);
        Assert.Equal("aborted", request.Error);
    }

    [Fact]
    public void Disposing_the_client_cancels_outstanding_requests()
    {
        var web = Client();
        var request = web.Get(_server.Url("/silent"));

        // "/silent" never answers, so only disposing the client can end this request.
        web.Dispose();
        PumpUntilDone(request);

        Assert.Equal("aborted", request.Error);
        // A request made after disposal also ends as "aborted" instead of throwing.
        Assert.Equal("aborted", PumpUntilDone(web.Get(_server.Url("/text")))[0].Error);
    }

    [Fact]
    public void A_texture_is_decoded_through_the_codec_only_from_a_successful_body()
    {
        using var web = Client(codec: new MarkerCodec());

        var picture = web.Get(_server.Url("/picture.png"));
        var text = web.Get(_server.Url("/text"));
        var missing = web.Get(_server.Url("/missing.png"));
        PumpUntilDone(picture, text, missing);

        // The codec makes the texture as wide as the body has bytes, so 7 shows that the whole
        // picture reached it.
        Assert.Equal(7, picture.Texture?.Width);
        Assert.Null(text.Texture);
        Assert.Null(missing.Texture);
    }

    private WebClient Client(WebSettings? settings = null, IImageCodec? codec = null) =>
        new(settings ?? new WebSettings(), _queue, codec);

    // The deadline only keeps a broken build from hanging; no test asserts on time.
    private WebRequest[] PumpUntilDone(params WebRequest[] requests)
    {
        // Pumping belongs inside the condition, since a request becomes done only when its queued
        // completion runs.
        WaitFor(() =>
        {
            _queue.RunPending();
            return requests.All(request => request.IsDone);
        });
        return requests;
    }

    private static void WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "gave up waiting");
            // The short sleep leaves the processor to the server and the client between checks.
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Stands in for a real image decoder: it accepts a body by its first four bytes alone and
    /// returns null for others, as the text response shows.
    /// </summary>
    private sealed class MarkerCodec : IImageCodec
    {
        public Texture? Decode(byte[] png) =>
            png.AsSpan().StartsWith(LocalHttpServer.Picture.AsSpan(0, 4)) ? new Texture(png.Length, 1) : null;

        public byte[] Encode(Texture texture) => [];
    }
}
