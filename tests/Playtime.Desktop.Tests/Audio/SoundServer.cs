/*
 * Gives a test a silent PulseAudio sink to play into and a recording of what reached it.
 * StartAsync is the way in: it borrows a server that answers or starts a private daemon, and so
 * sets either the module or the daemon, which tells Dispose what to undo. RecordAsync then runs
 * parec on the sink's monitor, writing to a file in the temporary folder. Recording.StopAsync has
 * to be called before Dispose, which deletes that folder.
 */
using System.Diagnostics;

namespace Playtime.Desktop.Tests;

/// <summary>
/// A PulseAudio server with a null sink whose monitor a test records: the session's own server when
/// one is running (the sink is loaded into it and taken out again), else a private daemon on a socket
/// of its own, stopped with the test. The game is pointed at it through <see cref="Environment"/>.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    public const int RecordRate = 44100;

    private readonly string _folder;
    /// <summary>
    /// Null when the session's own server is used; that server must not be stopped.
    /// </summary>
    private readonly Process? _daemon;
    /// <summary>
    /// The index pactl printed when it loaded the sink, needed to unload it; null with a private
    /// daemon.
    /// </summary>
    private readonly string? _module;

    private SoundServer(string folder, string sink, string server, Process? daemon, string? module)
    {
        _folder = folder;
        Sink = sink;
        Server = server;
        _daemon = daemon;
        _module = module;
    }

    public string Sink { get; }

    /// <summary>The PULSE_SERVER value that reaches this server.</summary>
    public string Server { get; }

    /// <summary>What the game needs to play into the sink.</summary>
    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["PULSE_SERVER"] = Server,
        ["PULSE_SINK"] = Sink,
    };

    public static async Task<SoundServer> StartAsync()
    {
        // The process id keeps test runs that share one server from using the same sink name.
        // System.Environment is written out because the Environment property hides the class here.
        var sink = "playtime_test_" + System.Environment.ProcessId;
        var folder = Directory.CreateTempSubdirectory("playtime-pulse-").FullName;
        var existing = System.Environment.GetEnvironmentVariable("PULSE_SERVER");
        // A PULSE_SERVER that is set is taken at its word, so if it cannot be reached the module
        // load below fails instead of a private daemon being started. Without pactl, RunAsync
        // gives -1 and the private daemon is tried.
        if (!string.IsNullOrEmpty(existing) || (await RunAsync("pactl", null, "info")).ExitCode == 0)
        {
            var server = string.IsNullOrEmpty(existing) ? (await RunAsync("pactl", null, "info")).Output
                .Split('\n').First(l => l.StartsWith("Server String:", StringComparison.Ordinal))["Server String:".Length..].Trim() : existing;
            var loaded = await RunAsync("pactl", server, "load-module", "module-null-sink", $"sink_name={sink}", $"rate={RecordRate}");
            Assert.True(loaded.ExitCode == 0, "the running sound server took no null sink: " + loaded.Error);
            return new SoundServer(folder, sink, server, null, loaded.Output.Trim());
        }

        var socket = Path.Combine(folder, "native");
        var info = new ProcessStartInfo("pulseaudio")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // With -n the default startup script is skipped, so the two modules named here are what
        // gets loaded. Staying in the foreground makes the started process the server itself,
        // which Dispose can kill, and the idle time of -1 keeps it up while nobody is connected.
        foreach (var arg in new[]
                 {
                     "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--disable-shm=yes",
                     $"--load=module-null-sink sink_name={sink} rate={RecordRate}",
                     $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1",
                 })
            info.ArgumentList.Add(arg);
        // These three keep the daemon's configuration and runtime files in the temporary folder,
        // away from the user's own.
        info.Environment["HOME"] = folder;
        info.Environment["XDG_RUNTIME_DIR"] = folder;
        info.Environment["XDG_CONFIG_HOME"] = folder;
        Process daemon;
        try
        {
            daemon = Process.Start(info) ?? throw new InvalidOperationException("pulseaudio did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("the sound tests need PulseAudio (apt-get install pulseaudio pulseaudio-utils)", e);
        }
        // Both pipes are drained while the daemon runs, since a full one would block it.
        _ = daemon.StandardOutput.ReadToEndAsync();
        var log = daemon.StandardError.ReadToEndAsync();
        // Built before the server is known to be up, so that the wait can use its address and a
        // failed start can be cleaned up through Dispose.
        var started = new SoundServer(folder, sink, "unix:" + socket, daemon, null);
        // Up to 100 tries with 100 ms between them, so at least ten seconds. The socket file can
        // exist before the server answers, hence the pactl call as well.
        for (var attempt = 0; attempt < 100; attempt++)
        {
            if (File.Exists(socket) && (await RunAsync("pactl", started.Server, "info")).ExitCode == 0)
                return started;
            if (daemon.HasExited)
                break;
            await Task.Delay(100);
        }
        started.Dispose();
        throw new InvalidOperationException("the private PulseAudio daemon did not come up: " + (daemon.HasExited ? await log : "no socket"));
    }

    /// <summary>Records the sink's monitor (mono, 16-bit, <see cref="RecordRate"/>) until the returned recording is stopped.</summary>
    public async Task<Recording> RecordAsync()
    {
        var file = Path.Combine(_folder, "monitor.raw");
        var info = new ProcessStartInfo("parec")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
        };
        foreach (var arg in new[]
                 {
                     "-d", Sink + ".monitor", "--format=s16le", $"--rate={RecordRate}", "--channels=1",
                     "--latency-msec=20", "--raw", file,
                 })
            info.ArgumentList.Add(arg);
        info.Environment["PULSE_SERVER"] = Server;
        // The wait below ends at 4410 bytes, which is 2205 samples of 16 bits or 50 ms of sound.
        // After 50 tries, about five seconds, the recording is returned even if the file is still
        // short.
        var recorder = Process.Start(info) ?? throw new InvalidOperationException("parec did not start");
        // parec makes its stream only once it has reached the server; a little of the sink's silence first shows it has.
        for (var attempt = 0; attempt < 50 && (!File.Exists(file) || new FileInfo(file).Length < RecordRate / 10); attempt++)
            await Task.Delay(100);
        return new Recording(recorder, file);
    }

    public void Dispose()
    {
        // Takes the sink out of the session's server, which goes on running. Dispose cannot await,
        // so it blocks, and the exit code is not looked at.
        if (_module is not null)
            RunAsync("pactl", Server, "unload-module", _module).GetAwaiter().GetResult();
        if (_daemon is { HasExited: false })
        {
            _daemon.Kill();
            // The daemon has its files in the folder deleted below, so it must be gone first.
            _daemon.WaitForExit();
        }
        _daemon?.Dispose();
        // A folder that cannot be removed is left behind and does not fail the test.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Runs a tool to its end. Both outputs are read from the start, because a tool that fills an
    /// unread pipe would never exit. With a null server the tool inherits the test's own
    /// PULSE_SERVER.
    /// </summary>
    private static async Task<ProcessOutcome> RunAsync(string tool, string? server, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        if (server is not null)
            info.Environment["PULSE_SERVER"] = server;
        try
        {
            using var process = Process.Start(info)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();
            return new ProcessOutcome(process.ExitCode, await output, await error);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // A tool that cannot be started is reported as exit code -1, so callers need only
            // check for 0.
            return new ProcessOutcome(-1, "", e.Message);
        }
    }

    /// <summary>A recording in progress.</summary>
    internal sealed class Recording(Process recorder, string file)
    {
        /// <summary>Stops parec and returns what it recorded.</summary>
        public async Task<ClipSamples> StopAsync()
        {
            // The exit is awaited so that nothing more is written while the file is read. The
            // process is disposed afterwards, so a recording can be stopped only once.
            if (!recorder.HasExited)
            {
                recorder.Kill();
                await recorder.WaitForExitAsync();
            }
            recorder.Dispose();
            return ClipSamples.FromPcm16(await File.ReadAllBytesAsync(file), RecordRate);
        }
    }
}
