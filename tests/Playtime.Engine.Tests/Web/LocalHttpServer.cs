using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Playtime.Engine.Tests.Web;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 with canned routes, raw enough to misbehave on purpose: never
/// answer, announce a huge body, or stream past any limit.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    public static readonly byte[] Picture = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3];

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public LocalHttpServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    /// <summary>An address on which nothing listens.</summary>
    public static string RefusingUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }

            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await RespondAsync(await ReadPathAsync(stream), stream, _stop.Token);
            }
            catch (Exception)
            {
                // The client hung up or the server stopped; either is expected in these tests.
            }
        }
    }

    private static async Task<string> ReadPathAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(buffer) == 1)
            head.Append((char)buffer[0]);
        return head.ToString().Split(' ')[1];
    }

    private async Task RespondAsync(string path, NetworkStream stream, CancellationToken stop)
    {
        // "/hops/N" redirects N more times and then to "/text"; "/redirect?to=ADDRESS" sends one Location as given.
        if (path.StartsWith("/hops/", StringComparison.Ordinal))
        {
            var left = int.Parse(path["/hops/".Length..], System.Globalization.CultureInfo.InvariantCulture);
            await RedirectAsync(stream, left == 0 ? "/text" : $"/hops/{left - 1}");
            return;
        }
        if (path.StartsWith("/redirect?to=", StringComparison.Ordinal))
        {
            await RedirectAsync(stream, Uri.UnescapeDataString(path["/redirect?to=".Length..]).Replace("{port}", Port.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            return;
        }
        switch (path)
        {
            case "/text":
                await WriteAsync(stream, "200 OK", [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("{\"update\": \"3\", \"name\": \"Zoë\"}")]);
                break;
            case "/bytes":
                await WriteAsync(stream, "200 OK", [.. Enumerable.Range(0, 256).Select(i => (byte)i)]);
                break;
            case "/picture.png":
                await WriteAsync(stream, "200 OK", Picture);
                break;
            case "/silent":
                await Task.Delay(Timeout.Infinite, stop);
                break;
            case "/huge-declared":
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 100000000\r\n\r\n"), stop);
                await Task.Delay(Timeout.Infinite, stop);
                break;
            case "/huge-streamed":
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"), stop);
                for (var i = 0; i < 1000; i++)
                    await stream.WriteAsync(new byte[1024], stop);
                break;
            default:
                await WriteAsync(stream, "404 Not Found", Encoding.UTF8.GetBytes("not here"));
                break;
        }
    }

    private int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    private static async Task RedirectAsync(NetworkStream stream, string location) =>
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));

    private static async Task WriteAsync(NetworkStream stream, string status, byte[] body)
    {
        var head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }
}
