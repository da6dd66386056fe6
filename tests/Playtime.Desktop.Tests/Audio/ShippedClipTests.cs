/*
 * Holds the game's .ogg files under assets/audio to fixed limits on format, length, peak level and
 * loudness. SpokenFiles finds the clip names, which serve both as the theory's rows and as the
 * keys of Measured, the table of decoded clips the tests share. A clip is judged by itself and
 * then against the median loudness of its kind, which is the first folder in its name. The music
 * test uses the same table to find the quietest clip.
 */
using Playtime.App.Audio;
using Playtime.App.Flow;

namespace Playtime.Desktop.Tests;

/// <summary>Every spoken clip the game ships, as the player decodes it: its format, its opening and its loudness among its kind.</summary>
public sealed class ShippedClipTests
{
    private const int Rate = 22050;
    private const double OpeningToleranceDb = 3.0;
    private const double LoudnessBandLu = 1.5;
    private const double MusicUnderVoiceLu = 12.0;

    private static readonly string Audio = Path.Combine(AppContext.BaseDirectory, "assets", "audio");
    private static readonly string[] NotSpoken = ["fx", "music"];

    /// <summary>
    /// Each row needs the loudness of its whole kind, so the decoding is done once, on first use,
    /// and kept. A file that cannot be read fails every row that asks for the table, because Lazy
    /// keeps the exception too.
    /// </summary>
    private static readonly Lazy<Dictionary<string, (ClipSamples Clip, double Loudness)>> Measured = new(() =>
        SpokenFiles().ToDictionary(name => name, name =>
        {
            var clip = ClipSamples.Read(Path.Combine(Audio, name + ".ogg"));
            return (clip, ClipLevels.Loudness(clip.Samples, clip.SampleRate));
        }));

    public static TheoryData<string> SpokenClips() => new(SpokenFiles());

    [Theory]
    [MemberData(nameof(SpokenClips))]
    public void A_spoken_clip_is_mono_vorbis_opens_as_loud_as_it_goes_on_and_sits_in_its_kinds_loudness_band(string name)
    {
        var file = Path.Combine(Audio, name + ".ogg");
        // In Ogg Vorbis the page header and a packet type byte come before the word "vorbis", so
        // it is found past index 0 but well within 64 bytes. A file shorter than that throws here.
        var head = File.ReadAllBytes(file).AsSpan(0, 64).ToArray();
        Assert.True(head.AsSpan().StartsWith("OggS"u8) && head.AsSpan().IndexOf("vorbis"u8) > 0, $"{name} is not Ogg Vorbis");
        var (clip, loudness) = Measured.Value[name];
        Assert.Equal((Rate, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Seconds, 0.3, 6.0);
        if (name.StartsWith("letters/", StringComparison.Ordinal))
            Assert.True(clip.Seconds < 1.0, $"{name} lasts {clip.Seconds:F2} s: the spell-out says the next letter before it ends");
        Assert.True(clip.Samples.Max(Math.Abs) < 0.999f, $"{name} reaches full scale");

        if (ClipLevels.OpeningAndBody(clip.Samples, clip.SampleRate) is { } levels)
            Assert.True(Math.Abs(levels.Opening - levels.Body) <= OpeningToleranceDb,
                $"{name} opens at {levels.Opening - levels.Body:+0.0;-0.0} dB against its body");

        var kind = Kind(name);
        // The clip counts towards its own median, so a kind with a single clip always passes.
        var median = Median(Measured.Value.Where(e => Kind(e.Key) == kind).Select(e => e.Value.Loudness));
        Assert.True(Math.Abs(loudness - median) <= LoudnessBandLu,
            $"{name} is {loudness - median:+0.0;-0.0} LU from the median of {kind} ({median:F1} LUFS)");
    }

    [Fact]
    public void The_music_under_a_voice_on_the_menus_stays_twelve_LU_under_the_quietest_clip_even_at_its_loudest()
    {
        var music = ClipSamples.Read(Path.Combine(Audio, "music", "background.ogg"));
        // A linear gain moves loudness by its decibel value, so it can simply be added: a product
        // of 0.1 would give -20 dB.
        var gainDb = 20 * Math.Log10(MusicVolume.Menus * MusicDucking.DuckedGain);
        var loudestMusic = ClipLevels.LoudestMoment(music.Samples, music.SampleRate) + gainDb;
        var quietestVoice = Measured.Value.Values.Min(v => v.Loudness);

        Assert.True(loudestMusic <= quietestVoice - MusicUnderVoiceLu,
            $"the ducked music peaks at {loudestMusic:F1} LUFS against the quietest clip's {quietestVoice:F1}");
    }

    private static IEnumerable<string> SpokenFiles() =>
        Directory.GetFiles(Audio, "*.ogg", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(Audio, f), null).Replace('\\', '/'))
            .Where(name => !NotSpoken.Contains(Kind(name)))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// "letters/a" gives "letters". A clip lying directly in the audio folder has no slash, and the
    /// range throws.
    /// </summary>
    private static string Kind(string name) => name[..name.IndexOf('/')];

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        // An even count takes the mean of the middle two: -20, -19, -17, -16 gives -18. An empty
        // sequence would throw.
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
