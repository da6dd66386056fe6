using Raylib_cs;

namespace Playtime.Desktop.Tests;

/// <summary>A sound file decoded to mono samples (-1 to 1), with what its header said.</summary>
internal sealed record ClipSamples(float[] Samples, int SampleRate, int Channels, int FileSampleRate)
{
    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>Decodes with raylib, which needs no sound device for it; mixed down to mono at the file's own rate.</summary>
    public static unsafe ClipSamples Read(string file)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var wave = Raylib.LoadWave(file);
        if (!Raylib.IsWaveValid(wave))
            throw new InvalidDataException($"{file} does not decode");
        try
        {
            var channels = (int)wave.Channels;
            var rate = (int)wave.SampleRate;
            var frames = (int)wave.SampleCount;
            var data = Raylib.LoadWaveSamples(wave);
            try
            {
                var mono = new float[frames];
                for (var i = 0; i < frames; i++)
                {
                    var sum = 0f;
                    for (var c = 0; c < channels; c++)
                        sum += data[i * channels + c];
                    mono[i] = sum / channels;
                }
                return new ClipSamples(mono, rate, channels, rate);
            }
            finally
            {
                Raylib.UnloadWaveSamples(data);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    /// <summary>Raw 16-bit little-endian mono samples, as parec records them.</summary>
    public static ClipSamples FromPcm16(byte[] pcm, int rate)
    {
        var samples = new float[pcm.Length / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(pcm[2 * i] | pcm[2 * i + 1] << 8) / 32768f;
        return new ClipSamples(samples, rate, 1, rate);
    }

    /// <summary>
    /// Only what lies under <paramref name="cutoff"/> Hz (two Butterworth sections, 24 dB an octave): two
    /// resamplers differ most in the top octaves, so clips are compared with what was heard below them.
    /// </summary>
    public static float[] LowPass(float[] samples, int rate, double cutoff)
    {
        var output = samples;
        foreach (var q in new[] { 0.5411961, 1.3065630 })
        {
            var w = 2 * Math.PI * cutoff / rate;
            var alpha = Math.Sin(w) / (2 * q);
            var cos = Math.Cos(w);
            var a0 = 1 + alpha;
            double b0 = (1 - cos) / 2 / a0, b1 = (1 - cos) / a0, b2 = b0, a1 = -2 * cos / a0, a2 = (1 - alpha) / a0;
            var input = output;
            output = new float[input.Length];
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            for (var i = 0; i < input.Length; i++)
            {
                var y = b0 * input[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
                (x2, x1, y2, y1) = (x1, input[i], y1, y);
                output[i] = (float)y;
            }
        }
        return output;
    }

    /// <summary>The samples at another rate, by linear interpolation: enough to compare envelopes and levels.</summary>
    public float[] Resampled(int rate)
    {
        if (rate == SampleRate)
            return Samples;
        var count = (int)((long)Samples.Length * rate / SampleRate);
        var output = new float[count];
        for (var i = 0; i < count; i++)
        {
            var at = (double)i * SampleRate / rate;
            var k = (int)at;
            var next = Math.Min(k + 1, Samples.Length - 1);
            output[i] = (float)(Samples[k] + (Samples[next] - Samples[k]) * (at - k));
        }
        return output;
    }
}
