namespace Playtime.Desktop.Tests;

/// <summary>
/// The levels a listener hears, measured as the voice build measures them: integrated loudness
/// (K-weighted, gated 400 ms blocks), momentary loudness, and the level of a clip's first 400 ms of
/// speech against the rest (each the mean power of its 10 ms frames within 30 dB of the loudest).
/// </summary>
internal static class ClipLevels
{
    public const double OpeningSeconds = 0.4;

    /// <summary>Integrated loudness in LUFS.</summary>
    public static double Loudness(float[] samples, int rate)
    {
        var blocks = BlockPowers(KWeighted(samples, rate), rate, 0.4, 0.1);
        var kept = blocks.Where(p => Lufs(p) > -70).ToList();
        if (kept.Count == 0)
            return -70;
        var relative = Lufs(kept.Average()) - 10;
        var gated = kept.Where(p => Lufs(p) > relative).ToList();
        return Lufs((gated.Count > 0 ? gated : kept).Average());
    }

    /// <summary>The loudest 400 ms of the samples, in LUFS.</summary>
    public static double LoudestMoment(float[] samples, int rate) =>
        BlockPowers(KWeighted(samples, rate), rate, 0.4, 0.1).Select(Lufs).DefaultIfEmpty(-70).Max();

    /// <summary>
    /// The first 400 ms of speech and the rest, in dB; null for a clip with no body apart from its opening
    /// (under 150 ms of the rest within 20 dB of the loudest frame: a letter name's fading end is not a body).
    /// </summary>
    public static (double Opening, double Body)? OpeningAndBody(float[] samples, int rate)
    {
        var powers = BlockPowers(samples, rate, 0.01, 0.01);
        if (powers.Count == 0)
            return null;
        var floor = powers.Max() * 1e-3;
        var start = powers.FindIndex(p => p >= floor);
        var width = (int)Math.Round(OpeningSeconds / 0.01);
        var opening = powers.Skip(start).Take(width).Where(p => p >= floor).ToList();
        var body = powers.Skip(start + width).Where(p => p >= floor).ToList();
        var voiced = powers.Skip(start + width).Count(p => p >= floor * 10);
        if (voiced < 15 || opening.Count == 0)
            return null;
        return (Decibels(opening.Average()), Decibels(body.Average()));
    }

    /// <summary>The longest run of exact zeros between the first and the last sound, in seconds.</summary>
    public static double LongestSilenceInside(float[] samples, int rate, int from, int to)
    {
        int longest = 0, run = 0;
        for (var i = Math.Max(0, from); i < Math.Min(to, samples.Length); i++)
        {
            run = samples[i] == 0f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return (double)longest / rate;
    }

    public static double Decibels(double power) => 10 * Math.Log10(Math.Max(power, 1e-12));

    private static double Lufs(double power) => -0.691 + Decibels(power);

    private static List<double> BlockPowers(double[] samples, int rate, double blockSeconds, double stepSeconds)
    {
        int block = (int)(blockSeconds * rate), step = (int)(stepSeconds * rate);
        var powers = new List<double>();
        if (samples.Length < block)
        {
            if (samples.Length > 0)
                powers.Add(samples.Sum(v => v * v) / samples.Length);
            return powers;
        }
        for (var i = 0; i + block <= samples.Length; i += step)
        {
            var sum = 0.0;
            for (var k = i; k < i + block; k++)
                sum += samples[k] * samples[k];
            powers.Add(sum / block);
        }
        return powers;
    }

    private static List<double> BlockPowers(float[] samples, int rate, double blockSeconds, double stepSeconds) =>
        BlockPowers(Array.ConvertAll(samples, v => (double)v), rate, blockSeconds, stepSeconds);

    /// <summary>BS.1770's K-weighting (a high shelf, then a high pass) at any sample rate.</summary>
    private static double[] KWeighted(float[] samples, int rate)
    {
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        double q = 0.7071752369554196, vh = Math.Pow(10, 3.999843853973347 / 20), vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        var shelf = Biquad(Array.ConvertAll(samples, v => (double)v),
            (vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        return Biquad(shelf, 1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    private static double[] Biquad(double[] x, double b0, double b1, double b2, double a1, double a2)
    {
        var y = new double[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var output = b0 * x[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, output);
            y[i] = output;
        }
        return y;
    }
}
