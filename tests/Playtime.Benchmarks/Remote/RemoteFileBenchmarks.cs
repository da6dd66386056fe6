using System.Net;
using System.Net.Sockets;
using System.Text;
using BenchmarkDotNet.Attributes;
using Playtime.Engine;
using Playtime.Remote;

namespace Playtime.Benchmarks.Remote;

/// <summary>
/// Turning away a 10 MB remote file, read through the game's real fetch path from a server on
/// 127.0.0.1: with the remote file's own limit and with only the web client's general one, beside a
/// good file of the usual size. The allocated column is what a bad file costs.
/// </summary>
[MemoryDiagnoser]
public class RemoteFileBenchmarks
{
    private const int HugeBytes = 10 * 1024 * 1024;

    private TcpListener _listener = null!;
    private CancellationTokenSource _stop = null!;
    private string _data = null!;
    private HeadlessHost _host = null!;
    private RemoteDocument _document = null!;
    private byte[] _huge = null!;
    private byte[] _good = null!;

    [Params("good file", "10 MB file")]
    public string Body { get; set; } = "";

    [Params("the file's own limit", "the general limit only")]
    public string Limit { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _huge = Encoding.UTF8.GetBytes("{\"update\": \"" + new string('7', HugeBytes) + "\"}");
        _good = Encoding.UTF8.GetBytes("{\"update\": 7, \"interstitial\": {\"admob\": 30, \"saVideo\": 10, \"saIntertitial\": 20, \"UnityIntertitial\": 25, \"UnityVideo\": 14}, \"banners\": {\"admobBanner\": false, \"saBanner\": true}}");
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        _stop = new CancellationTokenSource();
        _ = Task.Run(ServeAsync);
        _data = Directory.CreateTempSubdirectory("playtime-bench-remote-").FullName;
        _host = new HeadlessHost(new EngineOptions { DataDirectory = _data });
        var address = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json";
        _document = new RemoteDocument(_host.Engine, "bench", address, "config.json",
            Limit == "the file's own limit" ? RemoteDocument.DefaultMaxBytes : WebSettings.DefaultMaxBodyBytes);
        Fetch();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _stop.Cancel();
        _listener.Stop();
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>Fetches and parses the file as the ad manager does; true when it was taken.</summary>
    [Benchmark]
    public bool Fetch()
    {
        var request = _document.Get();
        while (!request.IsDone)
        {
            Thread.Sleep(1);
            _host.Step(0f);
        }

        return _document.Arrived(request) && _document.Parse(request) is not null;
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
            var stream = client.GetStream();
            var head = new byte[4096];
            _ = await stream.ReadAsync(head, _stop.Token);
            var body = Body == "good file" ? _good : _huge;
            try
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (IOException)
            {
                // The game hung up once the limit was read: that is the point.
            }
        }
    }
}
