using System.Globalization;
using System.Text.RegularExpressions;
using Playtime.App.Audio;
using Playtime.Desktop.Audio;
using Xunit.Abstractions;

namespace Playtime.Desktop.Tests;

/// <summary>
/// The game played through a real sound server: the sink's monitor is recorded while the apple game
/// asks its question and a hand tries the sets until the right one, and what was heard is compared
/// with the clip files at the times the game's audio trace gives.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class RecordedSoundTests : IDisposable
{
    /// <summary>How far a clip may sound from where the trace puts it: about three frames.</summary>
    private const double StartToleranceSeconds = 0.1;

    private const double SearchSeconds = 0.3;

    /// <summary>Clips and recording are compared below this: the game's resampler and the test's differ above it.</summary>
    private const double CompareBelowHz = 4000;

    private const double ChimeBelowHz = 1200;
    private const double VoiceLikeness = 0.9;
    private const double ChimeLikeness = 0.6;
    private const double MusicUnderVoiceLu = 12.0;

    /// <summary>A dropout: this long a run of exact zeros while something plays.</summary>
    private const double GapSeconds = 0.005;

    private const int Rate = SoundServer.RecordRate;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>The three sets of apples, left to right, in the window.</summary>
    private static readonly (int X, int Y)[] Sets = [(357, 430), (700, 430), (1043, 430)];

    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Set to a file name, the recording is kept there (16-bit mono raw at <see cref="Rate"/>) to listen to or
    /// measure, and beside it (".clips.tsv") each voice clip with the second it was found at.
    /// </summary>
    private const string KeepVariable = "PLAYTIME_KEEP_RECORDING";

    private readonly VirtualDisplay _display;
    private readonly ITestOutputHelper _output;
    private readonly string _data = Directory.CreateTempSubdirectory("playtime-sound-").FullName;

    public RecordedSoundTests(VirtualDisplay display, ITestOutputHelper output) => (_display, _output) = (display, output);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public async Task Through_a_sound_server_the_question_praise_and_chime_sound_on_time_over_quiet_music_without_gaps()
    {
        using var server = await SoundServer.StartAsync();
        var recording = await server.RecordAsync();
        var environment = new Dictionary<string, string?>(server.Environment) { [RaylibAudioDevice.TraceVariable] = "1" };

        var outcome = await DesktopProcess.RunAsync(_display.Name, environment, async live =>
        {
            Assert.True(await live.WaitForAsync("audio: play audio/questions/", Patience), live.Text);
            foreach (var (x, y) in Sets)
            {
                // Each try once the voice has had its say, as a child waits for the question.
                await Task.Delay(TimeSpan.FromSeconds(3.2));
                await XInput.Send(_display.Name, "search", "--sync", "--name", "^Playtime$", "mousemove", "--window", "%1",
                    x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");
                if (await live.WaitForAsync("audio: play " + RightChime, TimeSpan.FromSeconds(1.5)))
                    break;
            }
            Assert.True(await live.WaitForAsync("audio: play " + RightChime, Patience), live.Text);
            // Time for the praise to be said in full before the game closes.
            await Task.Delay(TimeSpan.FromSeconds(3));
        }, "--data-dir", _data, "--level", "2", "--windowed", "--exit-after", "18");
        var recorded = (await recording.StopAsync()).Samples;
        if (Environment.GetEnvironmentVariable(KeepVariable) is { Length: > 0 } keep)
            await File.WriteAllBytesAsync(keep, recorded.SelectMany(v => BitConverter.GetBytes((short)Math.Clamp(v * 32768f, -32768f, 32767f))).ToArray());
        var heard = ClipSamples.LowPass(recorded, Rate, CompareBelowHz);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.DoesNotContain("playing silently", outcome.Output);
        var plays = Plays(outcome.Output);
        foreach (var play in plays)
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"played {play.Path} at {play.At:F3} s, gain {play.Gain:F3}"));
        Assert.NotEmpty(plays);

        // The first sound the game made (music and question, in the same frame) is the recording's first
        // sample that is not silent: every later clip is expected that much later than its trace time.
        var first = plays.Min(p => p.At);
        var anchor = Array.FindIndex(recorded, v => Math.Abs(v) > 1f / 32768f);
        Assert.True(anchor >= 0, "the recording is silent: nothing reached the sound server");
        int Expected(double at) => anchor + (int)Math.Round((at - first) * Rate);

        var voices = plays.Where(p => SpokenClips.IsSpoken(p.Path)).ToList();
        Assert.Contains(voices, v => v.Path.StartsWith("audio/questions/", StringComparison.Ordinal));
        var found = new List<HeardClip>();
        for (var i = 0; i < voices.Count; i++)
        {
            // A voice is cut off by the next one: only what played before that is looked for.
            var end = i + 1 < voices.Count ? voices[i + 1].At : double.PositiveInfinity;
            var clip = Clip(voices[i], end - voices[i].At);
            var voice = HeardClip.Find(voices[i].Path, clip, heard, Expected(voices[i].At), Rate, SearchSeconds);
            found.Add(voice);
            _output.WriteLine(Describe(voice));
            // The music plays under every voice, so a run of exact zeros is the whole output dropping out.
            var gap = ClipLevels.LongestSilenceInside(recorded, Rate, Expected(voices[i].At), Expected(voices[i].At) + clip.Length);
            Assert.True(gap < GapSeconds, $"the sound dropped out for {gap * 1000:F0} ms inside {voice.Path}");
            Assert.True(Math.Abs(voice.Offset) <= StartToleranceSeconds,
                $"{voice.Path} sounded {voice.Offset * 1000:F0} ms from its trace time");
            Assert.True(voice.Likeness >= VoiceLikeness, $"{voice.Path} sounded unlike its file (likeness {voice.Likeness:F2})");
            Assert.True(voice.Loudness - voice.UnderneathLoudness >= MusicUnderVoiceLu,
                $"under {voice.Path} the rest was only {voice.Loudness - voice.UnderneathLoudness:F1} LU quieter");
        }

        if (Environment.GetEnvironmentVariable(KeepVariable) is { Length: > 0 } kept)
            await File.WriteAllLinesAsync(kept + ".clips.tsv", found.Select(f => string.Create(CultureInfo.InvariantCulture, $"{f.Path}\t{f.FoundAt:F4}")));

        // The right answer: the chime and the praise start in the same frame, chime first; the chime is
        // looked for once the praise has been taken away.
        var chime = plays.Single(p => p.Path == RightChime);
        var praise = voices.Single(v => v.Path.StartsWith("audio/positive/", StringComparison.Ordinal));
        Assert.True(plays.IndexOf(chime) < plays.IndexOf(praise) && praise.At - chime.At < 0.05, "the chime did not lead the praise");
        var praiseHeard = found[voices.IndexOf(praise)];
        var rest = HeardClip.Without(heard, Clip(praise, double.PositiveInfinity), praiseHeard.FoundAt, Rate);
        // The chime goes through the same device in the same frame as the praise, so it is looked for where the praise was heard.
        var chimeAt = (int)Math.Round((praiseHeard.FoundAt - (praise.At - chime.At)) * Rate);
        // What is left of the praise lies mostly above its first formants: the chime's lowest notes are compared.
        var chimeHeard = HeardClip.Find(chime.Path, ClipSamples.LowPass(Clip(chime, double.PositiveInfinity), Rate, ChimeBelowHz),
            ClipSamples.LowPass(rest, Rate, ChimeBelowHz), chimeAt, Rate, StartToleranceSeconds, exactSearch: true);
        chimeHeard = chimeHeard with { ExpectedAt = (double)Expected(chime.At) / Rate };
        _output.WriteLine(Describe(chimeHeard));
        // Where the praise speaks, what is left of it can be as loud as the ducked chime; where it pauses, the chime is alone.
        var chimeLikeness = Math.Max(chimeHeard.Likeness, HeardClip.LikenessWhereQuiet(
            ClipSamples.LowPass(Clip(chime, double.PositiveInfinity), Rate, ChimeBelowHz), ClipSamples.LowPass(rest, Rate, ChimeBelowHz),
            chimeHeard.FoundAt, Clip(praise, double.PositiveInfinity), praiseHeard.FoundAt, Rate));
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"chime likeness where the praise pauses: {chimeLikeness:F3}"));
        Assert.True(Math.Abs(chimeHeard.Offset) <= StartToleranceSeconds, $"the chime sounded {chimeHeard.Offset * 1000:F0} ms from its trace time");
        Assert.True(chimeLikeness >= ChimeLikeness, $"the chime sounded unlike its file (likeness {chimeLikeness:F2})");

        Assert.True(recorded.All(v => v is > -1f and < 32767f / 32768f), "a sample reached full scale");
    }

    [Fact]
    public async Task Without_a_sound_device_the_game_says_so_once_and_plays_on_silently()
    {
        var environment = new Dictionary<string, string?>
        {
            ["PULSE_SERVER"] = "unix:" + Path.Combine(_data, "no-server-here"),
            [RaylibAudioDevice.TraceVariable] = "1",
        };

        var outcome = await DesktopProcess.RunAsync(_display.Name, environment, "--data-dir", _data, "--level", "2", "--trace-messages", "--exit-after", "1.5");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.Contains("first frame", outcome.Output);
        var said = outcome.Output.Split('\n').Where(l => l.StartsWith("audio:", StringComparison.Ordinal)).ToList();
        Assert.Equal(["audio: the sound device did not open; playing silently"], said);
        // The question is still asked (and timed), only not heard.
        Assert.Contains("QuestionAudio", outcome.Output);
    }

    private const string RightChime = "audio/fx/correct";

    private static string Describe(HeardClip clip) => string.Create(CultureInfo.InvariantCulture,
        $"{clip.Path}: {Math.Round(clip.Offset * 1000):+0;-0;0} ms, likeness {clip.Likeness:F3}, {clip.Loudness:F1} LUFS, rest {clip.Loudness - clip.UnderneathLoudness:F1} LU under");

    private float[] Clip(Play play, double seconds)
    {
        var samples = ClipSamples.Read(Path.Combine(Assets, play.Path + ".ogg")).Resampled(Rate);
        var length = Math.Min(samples.Length, (int)Math.Min(samples.Length, seconds * Rate));
        return ClipSamples.LowPass(samples.Take(length).Select(v => v * play.Gain).ToArray(), Rate, CompareBelowHz);
    }

    private static List<Play> Plays(string output) =>
        output.Split('\n').Select(l => PlayLine().Match(l)).Where(m => m.Success)
            .Select(m => new Play(m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
                float.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture)))
            .ToList();

    [GeneratedRegex(@"^audio: play (\S+) at ([0-9.]+) gain ([0-9.]+)$")]
    private static partial Regex PlayLine();

    private sealed record Play(string Path, double At, float Gain);
}
