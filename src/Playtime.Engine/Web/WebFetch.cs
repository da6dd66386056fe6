/*
 * Fetches one address for WebClient, sending a GET per redirect hop until a response that is not a
 * redirect arrives. RunAsync drives the loop, NextHop vets each target, and ReadAsync turns the
 * last response into a WebResult. Refused hops and oversized bodies come back as failed results,
 * while network errors and cancellation are thrown to the caller, which gets its text for an
 * HttpRequestException from Describe.
 */
using System.Buffers;
using System.Net.Sockets;

namespace Playtime.Engine;

/// <summary>One GET off the main thread: reads at most the body limit and turns every failure into a short error text.</summary>
internal static class WebFetch
{
    public const string TooLarge = "response too large";
    public const string RedirectRefused = "redirect refused";
    public const string TooManyRedirects = "too many redirects";
    public const int MaxRedirects = 5;

    public static async Task<WebResult> RunAsync(HttpClient http, Uri uri, long maxBodyBytes, CancellationToken token)
    {
        for (var hops = 0; ; hops++)
        {
            // Returns once the headers are in, so the size limit is applied before the body is
            // buffered.
            using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!IsRedirect(response))
                return await ReadAsync(response, maxBodyBytes, token).ConfigureAwait(false);
            // Tested after the response arrives, so five redirects are followed and a sixth fails,
            // with six requests sent.
            if (hops == MaxRedirects)
                return WebResult.Failed(TooManyRedirects);
            if (NextHop(uri, response.Headers.Location) is not { } next)
                return WebResult.Failed(RedirectRefused);
            uri = next;
        }
    }

    private static bool IsRedirect(HttpResponseMessage response) =>
        (int)response.StatusCode is 301 or 302 or 303 or 307 or 308;

    /// <summary>Null for a hop off http and https, or from https down to plain http.</summary>
    private static Uri? NextHop(Uri from, Uri? location)
    {
        if (location is null)
            return null;
        // A relative Location resolves against the hop that sent it, not the address first
        // requested.
        var next = location.IsAbsoluteUri ? location : new Uri(from, location);
        if (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps)
            return null;
        return from.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp ? null : next;
    }

    private static async Task<WebResult> ReadAsync(HttpResponseMessage response, long maxBodyBytes, CancellationToken token)
    {
        // Without a declared length this compares null, which is false, and the counted read below
        // enforces the limit instead.
        if (response.Content.Headers.ContentLength > maxBodyBytes)
            return WebResult.Failed(TooLarge);

        var body = await ReadBodyAsync(response.Content, maxBodyBytes, token).ConfigureAwait(false);
        if (body is null)
            return WebResult.Failed(TooLarge);
        // An error status keeps its body: a 404 yields both the bytes and "HTTP 404".
        var error = response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode}";
        return new WebResult(body, error, Complete: true);
    }

    /// <summary>
    /// The first matching arm wins, so the refused connection must stand before the general
    /// ConnectionError.
    /// </summary>
    public static string Describe(HttpRequestException exception) => exception.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => "cannot resolve host",
        HttpRequestError.ConnectionError when exception.InnerException is SocketException
        {
            SocketErrorCode: SocketError.ConnectionRefused,
        } => "connection refused",
        HttpRequestError.ConnectionError => "cannot connect",
        HttpRequestError.SecureConnectionError => "secure connection failed",
        _ => "request failed",
    };

    // Null when the body passes the limit: reading stops there, so a hostile server cannot fill memory.
    private static async Task<byte[]?> ReadBodyAsync(HttpContent content, long maxBodyBytes, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = ArrayPool<byte>.Shared.Rent(81_920);
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
            {
                // Checked before writing, so a body of exactly the limit passes: with a limit of
                // 100,000 and 81,920 bytes held, 18,080 more are kept and 18,081 give null.
                if (body.Length + read > maxBodyBytes)
                    return null;
                body.Write(buffer, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        return body.ToArray();
    }
}
