using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Playtime.Engine.Tests.Web;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 with canned routes, raw enough to misbehave on purpose: never
/// answer, announce a huge body, or stream past any limit. A test adds its own files with
/// <see cref="Serve"/>, and a body cut short with <see cref="ServeCut"/>.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    public static readonly byte[] Picture = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3];

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, (string Status, byte[] Body, int Declared)> _files = new();
    private readonly ConcurrentDictionary<string, (string Body, Task Release)> _held = new();
    private readonly ConcurrentQueue<string> _paths = new();
    private int _requests;
    private volatile string? _heldPrefix;
    private TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LocalHttpServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>How many requests have arrived so far.</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>The path and query of every request so far, in the order they arrived.</summary>
    public IReadOnlyList<string> Paths => [.. _paths];

    /// <summary>Answers GETs of <paramref name="path"/> with these bytes from now on.</summary>
    public void Serve(string path, byte[] body, string status = "200 OK") => _files[path] = (status, body, -1);

    /// <summary>Answers GETs of <paramref name="path"/> (without its query) with this status and body from now on.</summary>
    public void Serve(string path, string body, string status = "200 OK") => _files[path] = (status, Encoding.UTF8.GetBytes(body), -1);

    /// <summary>Answers GETs of <paramref name="path"/> with this body only once <paramref name="release"/> has completed: a server as slow as the test wants.</summary>
    public void ServeWhen(string path, string body, Task release) => _held[path] = (body, release);

    /// <summary>Announces the whole body's length, sends only its first half, and hangs up.</summary>
    public void ServeCut(string path, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        _files[path] = ("200 OK", bytes[..(bytes.Length / 2)], bytes.Length);
    }

    /// <summary>Answers to paths that start with <paramref name="prefix"/> wait until <see cref="Release"/>.</summary>
    public void HoldBack(string prefix)
    {
        _release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _heldPrefix = prefix;
    }

    public void Release()
    {
        _heldPrefix = null;
        _release.TrySetResult();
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
                var path = await ReadPathAsync(stream);
                _paths.Enqueue(path);
                Interlocked.Increment(ref _requests);
                if (_heldPrefix is { } prefix && path.StartsWith(prefix, StringComparison.Ordinal))
                    await _release.Task.WaitAsync(_stop.Token);
                if (_held.TryGetValue(path.Split('?')[0], out var held))
                {
                    await held.Release.WaitAsync(_stop.Token);
                    await WriteAsync(stream, "200 OK", Encoding.UTF8.GetBytes(held.Body));
                }
                else if (_files.TryGetValue(path.Split('?')[0], out var file))
                    await WriteAsync(stream, file.Status, file.Body, file.Declared);
                else
                    await RespondAsync(path, stream, _stop.Token);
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

    private static async Task WriteAsync(NetworkStream stream, string status, byte[] body, int declaredLength = -1)
    {
        var head = $"HTTP/1.1 {status}\r\nContent-Length: {(declaredLength < 0 ? body.Length : declaredLength)}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }
}
