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
    /// what is left once the clip is taken away is what played under it. With <paramref name="exactSearch"/>
    /// the samples alone are compared over the whole search: for a quiet sound under a louder one, whose
    /// envelope is not its own.
    /// </summary>
    public static HeardClip Find(string path, float[] clip, float[] heard, int expected, int rate, double searchSeconds, bool exactSearch = false)
    {
        var frame = exactSearch ? (int)(searchSeconds * rate) : rate / 100;
        if (exactSearch)
            searchSeconds = 0;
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

        // Between samples: the peak of a parabola through the best lag and its neighbours, and the clip
        // moved by that fraction, so that what is left once it is taken away is what really played under it.
        var at = (double)found;
        if (found >= 1 && found + 1 + clip.Length <= heard.Length)
        {
            double before = Correlation(clip, heard, found - 1), after = Correlation(clip, heard, found + 1);
            var curve = before - 2 * likeness + after;
            if (curve < 0)
                at += Math.Clamp((before - after) / (2 * curve), -0.5, 0.5);
        }
        var moved = Shifted(clip, at - found);
        var scale = Scale(moved, heard, found);
        var underneath = new float[clip.Length];
        var matched = new float[clip.Length];
        for (var i = 0; i < clip.Length && found + i < heard.Length; i++)
        {
            matched[i] = (float)(scale * moved[i]);
            underneath[i] = heard[found + i] - matched[i];
        }
        return new HeardClip(path, (double)expected / rate, at / rate, Math.Max(likeness, Correlation(moved, heard, found)),
            ClipLevels.Loudness(matched, rate), ClipLevels.Loudness(underneath, rate));
    }

    /// <summary>
    /// The likeness of a quiet clip and the recording over only the 10 ms frames where a louder one found with
    /// it is at least 25 dB under its own loudest frame; 0 when it pauses for less than 100 ms of the quiet clip.
    /// </summary>
    public static double LikenessWhereQuiet(float[] clip, float[] heard, double clipAt, float[] louder, double louderAt, int rate)
    {
        var frame = rate / 100;
        var from = (int)Math.Round(clipAt * rate);
        var louderFrom = (int)Math.Round(louderAt * rate);
        var louderEnvelope = Envelope(louder, 0, louder.Length, frame);
        var floor = louderEnvelope.Max() * Math.Pow(10, -25 / 20.0);
        double dot = 0, aa = 0, bb = 0;
        var frames = 0;
        for (var f = 0; f < clip.Length / frame; f++)
        {
            var k = (from + f * frame - louderFrom) / frame;
            if (k >= 0 && k < louderEnvelope.Length && louderEnvelope[k] > floor)
                continue;
            frames++;
            for (var i = f * frame; i < (f + 1) * frame && from + i < heard.Length; i++)
            {
                dot += clip[i] * heard[from + i];
                aa += clip[i] * clip[i];
                bb += heard[from + i] * heard[from + i];
            }
        }
        return frames >= 10 && aa > 0 && bb > 0 ? dot / Math.Sqrt(aa * bb) : 0;
    }

    /// <summary>The recording with a found clip taken away, so that what sounded under it can be looked for next.</summary>
    public static float[] Without(float[] heard, float[] clip, double foundAt, int rate)
    {
        var from = (int)Math.Floor(foundAt * rate);
        var moved = Shifted(clip, foundAt * rate - from);
        var scale = Scale(moved, heard, from);
        var rest = (float[])heard.Clone();
        for (var i = 0; i < moved.Length && from + i < rest.Length; i++)
            rest[from + i] -= (float)(scale * moved[i]);
        return rest;
    }

    /// <summary>The clip later by a fraction of a sample (earlier when negative), by linear interpolation.</summary>
    private static float[] Shifted(float[] clip, double fraction)
    {
        if (fraction == 0)
            return clip;
        var moved = new float[clip.Length];
        for (var i = 0; i < clip.Length; i++)
        {
            var at = i - fraction;
            var k = (int)Math.Floor(at);
            var t = at - k;
            float a = k >= 0 && k < clip.Length ? clip[k] : 0f, b = k + 1 >= 0 && k + 1 < clip.Length ? clip[k + 1] : 0f;
            moved[i] = (float)(a + (b - a) * t);
        }
        return moved;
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
