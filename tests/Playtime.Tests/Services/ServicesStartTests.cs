/*
 * Starts the services program as a separate dotnet process and checks its exit code, its output
 * and the port it answers on. The constructor copies the program, its settings and its served
 * files to a temporary folder, and opens a listener whose port counts as taken. Start turns a
 * test's command line into arguments and environment variables. RunAsync uses it for servers that
 * should stop by themselves, while the port test starts one that keeps running, polls it and kills
 * it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Playtime.Tests.Support;

namespace Playtime.Tests.Services;

/// <summary>The services server as an operator starts it: its own process, its own folder, its exit code and what it prints.</summary>
public sealed class ServicesStartTests : IDisposable
{
    private const string Refused = "the server listens on 127.0.0.1 only; set Services:Port, or --urls http://127.0.0.1:PORT";

    /// <summary>
    /// The longest a test waits for the process to end or to answer.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Each test has its own copy of the program, so one can overwrite appsettings.json without
    /// spoiling the others.
    /// </summary>
    private readonly TempFolder _server = new();
    /// <summary>
    /// Port 0 lets the system choose a free port. It is held until Dispose, so a server told to use
    /// it must fail to bind.
    /// </summary>
    private readonly TcpListener _busy = new(IPAddress.Loopback, 0);

    public ServicesStartTests()
    {
        // The server's own files, beside the tests since they reference it: the program, its settings and its served files.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "Playtime.Services.*").Append(Path.Combine(AppContext.BaseDirectory, "appsettings.json")))
            File.Copy(file, _server.File(Path.GetFileName(file)));
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "files"), "*", SearchOption.AllDirectories))
        {
            // The path relative to the base directory keeps the files folder and its subfolders in
            // the copy, where the server started in that folder has them.
            var copy = _server.File(Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        // The real port number is only known once the listener has started; before that the
        // endpoint still says 0.
        _busy.Start();
    }

    public void Dispose()
    {
        _busy.Stop();
        _server.Dispose();
    }

    /// <summary>
    /// Exit code 2 stands for a setting that cannot be used and 1 for a port already taken. One
    /// address outside the loopback refuses the whole list, and https is refused even on the
    /// loopback. Addresses from ASPNETCORE_URLS are reported as --urls.
    /// </summary>
    public static TheoryData<string, int, string> BadStarts => new()
    {
        // the command line ("{busy}": a port another program holds; "ENV=value" sets a variable), exit code, the one line
        { "--Services:Port=abc", 2, "services: Services:Port is \"abc\"; it must be a port number from 1 to 65535" },
        { "--Services:Port=70000", 2, "services: Services:Port is \"70000\"; it must be a port number from 1 to 65535" },
        { "--Services:Port=-1", 2, "services: Services:Port is \"-1\"; it must be a port number from 1 to 65535" },
        { "--Services:Port={busy}", 1, "services: cannot listen on 127.0.0.1: Failed to bind to address http://127.0.0.1:{busy}: address already in use." },
        { "--AdConfig:Weights:Admob=lots", 2, "services: AdConfig:Weights:Admob is \"lots\"; it must be a whole number, 0 or more" },
        { "--AdConfig:Weights:VidNetVideo=-3", 2, "services: AdConfig:Weights:VidNetVideo is \"-3\"; it must be a whole number, 0 or more" },
        { "--AdConfig:Banners:SuperAwesome=perhaps", 2, "services: AdConfig:Banners:SuperAwesome is \"perhaps\"; it must be true or false" },
        { "--AdNetworks:VidNet:FailLoad=perhaps", 2, "services: AdNetworks:VidNet:FailLoad is \"perhaps\"; it must be true or false" },
        { "--Kestrel:Endpoints:Open:Url=http://0.0.0.0:5999", 2, $"services: Kestrel:Endpoints:Open is refused: {Refused}" },
        { "--urls http://0.0.0.0:5999", 2, $"services: --urls http://0.0.0.0:5999 is refused: {Refused}" },
        { "--urls http://127.0.0.1:5999;http://192.0.2.1:5999", 2, $"services: --urls http://127.0.0.1:5999;http://192.0.2.1:5999 is refused: {Refused}" },
        { "--urls https://127.0.0.1:5999", 2, $"services: --urls https://127.0.0.1:5999 is refused: {Refused}" },
        { "ASPNETCORE_URLS=http://+:5999", 2, $"services: --urls http://+:5999 is refused: {Refused}" },
        { "ASPNETCORE_HTTP_PORTS=5999", 2, $"services: HTTP_PORTS (5999) is refused: {Refused}" },
    };

    [Theory]
    [MemberData(nameof(BadStarts))]
    public async Task A_setting_the_server_cannot_use_stops_it_with_one_line_and_a_non_zero_exit(string commandLine, int exit, string line)
    {
        var busy = ((IPEndPoint)_busy.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var (code, output) = await RunAsync(commandLine.Replace("{busy}", busy, StringComparison.Ordinal));

        // Output holds both streams, so this also proves that no stack trace or second line was
        // printed.
        Assert.Equal([line.Replace("{busy}", busy, StringComparison.Ordinal)], output);
        Assert.Equal(exit, code);
    }

    /// <summary>
    /// The three cases are broken syntax (a comma is missing and the list is left open),
    /// well-formed JSON whose root is a list, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ \"Services\": { \"Port\": 5080 }\n  \"AdConfig\": [")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public async Task A_damaged_settings_file_stops_the_server_with_one_line_naming_it(string settings)
    {
        File.WriteAllText(_server.File("appsettings.json"), settings);

        var (code, output) = await RunAsync("");

        var line = Assert.Single(output);
        // Only the start is compared, since what follows depends on the kind of damage.
        Assert.StartsWith($"services: Failed to load configuration from file '{_server.File("appsettings.json")}'.", line, StringComparison.Ordinal);
        Assert.Equal(2, code);
    }

    [Theory]
    [InlineData("--urls http://127.0.0.1:{port}")]
    [InlineData("--urls=http://127.0.0.1:{port}/")]
    [InlineData("--Services:Port={port}")]
    public async Task The_loopback_port_is_taken_from_the_address_setting_as_from_the_port_setting(string commandLine)
    {
        var port = FreePort();
        using var process = Start(commandLine.Replace("{port}", port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
            var clock = Stopwatch.StartNew();
            string? answer = null;
            // Ends on an answer, when patience runs out, or as soon as the process has exited, so
            // a server that fails to start does not cost the full wait. In the last two cases the
            // answer is still null and the comparison with "ok" fails.
            while (answer is null && clock.Elapsed < Patience && !process.HasExited)
            {
                try
                {
                    answer = await client.GetStringAsync($"http://127.0.0.1:{port}/probe");
                }
                catch (HttpRequestException)
                {
                    // A refused connection only means the server is not listening yet, so it is
                    // tried again shortly.
                    await Task.Delay(100);
                }
            }

            Assert.Equal("ok", answer);
            // An address the server was told to take is not reported as overridden.
            process.Kill();
            // The output stream ends when the process does, so reading to its end has to come
            // after the kill.
            await process.WaitForExitAsync();
            Assert.DoesNotContain("Overriding address", await process.StandardOutput.ReadToEndAsync(), StringComparison.Ordinal);
        }
        finally
        {
            // Reached with a live process when an assertion failed before the kill; it would
            // otherwise outlive the test and hold its port.
            if (!process.HasExited)
                process.Kill();
        }
    }

    /// <summary>
    /// Returns the exit code and the non-empty lines, standard output first and then standard
    /// error.
    /// </summary>
    private async Task<(int Code, string[] Output)> RunAsync(string commandLine)
    {
        using var process = Start(commandLine);
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            // Both reads begin before the wait. If nobody emptied the pipes, a server that filled
            // one would block on writing and never exit.
            var output = process.StandardOutput.ReadToEndAsync(timeout.Token);
            var errors = process.StandardError.ReadToEndAsync(timeout.Token);
            await process.WaitForExitAsync(timeout.Token);
            var lines = (await output + await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            return (process.ExitCode, lines);
        }
        finally
        {
            // When the timeout cancels the wait, the exception fails the test and the process is
            // still running, so it is stopped here.
            if (!process.HasExited)
                process.Kill();
        }
    }

    /// <summary>
    /// Takes words separated by spaces, so a single argument cannot contain one; an empty line
    /// starts the server without arguments. Inherited address variables are collected in a list
    /// first, because the environment cannot be changed while its keys are being enumerated.
    /// </summary>
    private Process Start(string commandLine)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = _server.Path,
        };
        // The machine's own address settings stay out of it; the test sets the ones it means.
        foreach (var key in info.Environment.Keys.Where(k => k.StartsWith("ASPNETCORE_", StringComparison.Ordinal) || k.StartsWith("DOTNET_URLS", StringComparison.Ordinal)).ToList())
            info.Environment.Remove(key);
        info.ArgumentList.Add(_server.File("Playtime.Services.dll"));
        foreach (var word in commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The split is at the first equals sign only. ASPNETCORE_HTTP_PORTS=5999 becomes a
            // variable, while --Services:Port=abc also splits in two but lacks the prefix and is
            // passed on whole as an argument.
            if (word.Split('=', 2) is [var name, var value] && name.StartsWith("ASPNETCORE_", StringComparison.Ordinal))
                info.Environment[name] = value;
            else
                info.ArgumentList.Add(word);
        }

        return Process.Start(info) ?? throw new InvalidOperationException("could not start the services server");
    }

    /// <summary>
    /// The system picks the port for the probe, which is stopped before returning so that the
    /// server can bind the same number.
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
