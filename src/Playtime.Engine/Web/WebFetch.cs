using System.Buffers;
using System.Net.Sockets;

namespace Playtime.Engine;

/// <summary>One GET off the main thread: reads at most the body limit and turns every failure into a short error text.</summary>
internal static class WebFetch
{
    public const string TooLarge = "response too large";

    public static async Task<WebResult> RunAsync(HttpClient http, Uri uri, long maxBodyBytes, CancellationToken token)
    {
        using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (response.Content.Headers.ContentLength > maxBodyBytes)
            return WebResult.Failed(TooLarge);

        var body = await ReadBodyAsync(response.Content, maxBodyBytes, token).ConfigureAwait(false);
        if (body is null)
            return WebResult.Failed(TooLarge);
        var error = response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode}";
        return new WebResult(body, error, Complete: true);
    }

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
