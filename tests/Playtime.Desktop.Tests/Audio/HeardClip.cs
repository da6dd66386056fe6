namespace Playtime.Desktop.Tests;

/// <summary>Where a clip was found in a recording, how alike it sounded, and what else was under it.</summary>
internal sealed record HeardClip(string Path, double ExpectedAt, double FoundAt, double Likeness, double Loudness, double UnderneathLoudness)
{
    /// <summary>Seconds late (negative: early) against the time the trace gave.</summary>
    public double Offset => FoundAt - ExpectedAt;

    /// <summary>
    /// Finds <paramref name="clip"/> (already at the recording's rate and gain) in <paramref name="heard"/> near
    /// <paramref name="expected"/> samples: first by the envelopes over ± <paramref name="searchSeconds"/>, then by the
    /// samples themselves within 10 ms of that. The likeness is the normalised correlation (1: the same sound);
    /// what is left once the clip is taken away is what played under it.
    /// </summary>
    public static HeardClip Find(string path, float[] clip, float[] heard, int expected, int rate, double searchSeconds)
    {
        var frame = rate / 100;
        var clipEnvelope = Envelope(clip, 0, clip.Length, frame);
        var search = (int)(searchSeconds * 100);
        int coarse = 0;
        var best = double.NegativeInfinity;
        for (var lag = -search; lag <= search; lag++)
        {
            var from = expected + lag * frame;
            if (from < 0 || from + clip.Length > heard.Length)
                continue;
            var score = Correlation(clipEnvelope, Envelope(heard, from, clip.Length, frame));
            if (score > best)
                (best, coarse) = (score, lag * frame);
        }

        var found = expected + coarse;
        var likeness = double.NegativeInfinity;
        for (var lag = -frame; lag <= frame; lag++)
        {
            var from = expected + coarse + lag;
            if (from < 0 || from + clip.Length > heard.Length)
                continue;
            var score = Correlation(clip, heard, from);
            if (score > likeness)
                (likeness, found) = (score, from);
        }

        var scale = Scale(clip, heard, found);
        var underneath = new float[clip.Length];
        var matched = new float[clip.Length];
        for (var i = 0; i < clip.Length && found + i < heard.Length && found + i >= 0; i++)
        {
            matched[i] = (float)(scale * clip[i]);
            underneath[i] = heard[found + i] - matched[i];
        }
        return new HeardClip(path, (double)expected / rate, (double)found / rate, likeness,
            ClipLevels.Loudness(matched, rate), ClipLevels.Loudness(underneath, rate));
    }

    /// <summary>The recording with a found clip taken away, so that what sounded under it can be looked for next.</summary>
    public static float[] Without(float[] heard, float[] clip, double foundAt, int rate)
    {
        var from = (int)Math.Round(foundAt * rate);
        var scale = Scale(clip, heard, from);
        var rest = (float[])heard.Clone();
        for (var i = 0; i < clip.Length && from + i < rest.Length; i++)
            rest[from + i] -= (float)(scale * clip[i]);
        return rest;
    }

    private static double Scale(float[] clip, float[] heard, int from)
    {
        double dot = 0, energy = 0;
        for (var i = 0; i < clip.Length && from + i < heard.Length; i++)
        {
            dot += clip[i] * heard[from + i];
            energy += clip[i] * clip[i];
        }
        return energy > 0 ? dot / energy : 0;
    }

    private static double[] Envelope(float[] samples, int from, int length, int frame)
    {
        var envelope = new double[length / frame];
        for (var f = 0; f < envelope.Length; f++)
        {
            var sum = 0.0;
            for (var i = from + f * frame; i < from + (f + 1) * frame; i++)
                sum += samples[i] * samples[i];
            envelope[f] = Math.Sqrt(sum / frame);
        }
        return envelope;
    }

    /// <summary>Pearson's correlation: envelopes are never negative, so their means are taken away first.</summary>
    private static double Correlation(double[] a, double[] b)
    {
        double meanA = a.Average(), meanB = b.Average(), dot = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            dot += (a[i] - meanA) * (b[i] - meanB);
            aa += (a[i] - meanA) * (a[i] - meanA);
            bb += (b[i] - meanB) * (b[i] - meanB);
        }
        return aa > 0 && bb > 0 ? dot / Math.Sqrt(aa * bb) : 0;
    }

    private static double Correlation(float[] clip, float[] heard, int from)
    {
        double dot = 0, aa = 0, bb = 0;
        for (var i = 0; i < clip.Length; i++)
        {
            var h = heard[from + i];
            dot += clip[i] * h;
            aa += clip[i] * clip[i];
            bb += h * h;
        }
        return aa > 0 && bb > 0 ? dot / Math.Sqrt(aa * bb) : 0;
    }
}
