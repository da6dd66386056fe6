using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Playtime.Engine;
using Playtime.Progress;

namespace Playtime.Tests.Storage;

/// <summary>
/// Kills a process that saves every store in a loop (Playtime.SaveLoop) at random moments, a few dozen
/// times, and after every kill reads what is on disk: each store parses without complaint, and holds
/// either the state it last said was saved or the one it was writing, in every key.
/// </summary>
public sealed class CrashTests : IDisposable
{
    private const int Kills = 30;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string _folder = Directory.CreateTempSubdirectory("playtime-crash-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task Every_store_holds_the_old_or_the_new_state_whenever_the_saving_process_is_killed()
    {
        var random = new Random(10);
        var verified = new Dictionary<string, int>
        {
            [EngineOptions.PreferencesFileName] = 0,
            [EngineOptions.SaveFileName] = 0,
            [ProgressStore.FileName] = 0,
        };

        for (var kill = 0; kill < Kills; kill++)
        {
            var (start, saved) = await RunAndKillAsync(TimeSpan.FromMilliseconds(random.Next(0, 80)));
            foreach (var file in verified.Keys.ToArray())
            {
                int[] allowed = saved is { } last ? [last, last + 1] : [verified[file], start];
                var state = StateIn(file);
                Assert.True(allowed.Contains(state), $"kill {kill}: {file} holds {state}, not one of {string.Join(" or ", allowed)}");
                verified[file] = state;
            }
        }

        Assert.Empty(Directory.GetFiles(_folder, "*.damaged-*"));
        // The runs saved, or the kills proved nothing.
        Assert.All(verified.Values, state => Assert.True(state > 1, $"the stores reached only state {state}"));
    }

    /// <summary>The first state the run writes, and the last it reported saved (null: none).</summary>
    private async Task<(int Start, int? Saved)> RunAndKillAsync(TimeSpan delay)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Playtime.SaveLoop.dll"));
        info.ArgumentList.Add(_folder);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the save loop");
        try
        {
            using var timeout = new CancellationTokenSource(Patience);
            var errors = process.StandardError.ReadToEndAsync(timeout.Token);

            var first = await process.StandardOutput.ReadLineAsync(timeout.Token);
            if (first?.StartsWith("start ", StringComparison.Ordinal) != true)
                Assert.Fail($"the save loop said '{first}': {await errors}");
            await Task.Delay(delay, timeout.Token);
            process.Kill();
            await process.WaitForExitAsync(timeout.Token);

            // Everything it wrote before it died is still in the pipe.
            var rest = await process.StandardOutput.ReadToEndAsync(timeout.Token);
            var saved = rest.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(line => line.StartsWith("saved ", StringComparison.Ordinal))
                .Select(line => (int?)Number(line))
                .LastOrDefault();
            return (Number(first), saved);
        }
        finally
        {
            if (!process.HasExited)
                process.Kill();
        }
    }

    /// <summary>
    /// The one state the file holds, read by its own store without a complaint in the log: every value
    /// of the preferences and the save file, and the stickers counted in the progress file.
    /// </summary>
    private int StateIn(string file)
    {
        var path = Path.Combine(_folder, file);
        if (!File.Exists(path))
            return 0;
        using var log = new DebugLog(null);
        if (file == ProgressStore.FileName)
        {
            var stickers = new ProgressStore(path, log, writable: false).Stickers;
            Assert.Empty(log.Lines);
            return stickers;
        }
        if (file == EngineOptions.PreferencesFileName)
            new PreferenceStore(path, log, writable: false).Dispose();
        else
            new SaveFileStore(path, log, writable: false).Dispose();
        Assert.Empty(log.Lines);

        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        var values = document.RootElement.EnumerateObject()
            .SelectMany(kind => kind.Value.EnumerateObject())
            .Select(pair => pair.Value.ValueKind == JsonValueKind.String
                ? int.Parse(pair.Value.GetString()!, CultureInfo.InvariantCulture)
                : (int)pair.Value.GetDouble())
            .Distinct()
            .ToArray();
        return Assert.Single(values);
    }

    private static int Number(string line) => int.Parse(line[(line.IndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
}
