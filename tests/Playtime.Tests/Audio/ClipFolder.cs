using System.Text;

namespace Playtime.Tests.Audio;

/// <summary>
/// A throw-away assets folder holding silent WAV files of chosen lengths, so that a test can say exactly
/// which clips exist and how long each one lasts.
/// </summary>
public sealed class ClipFolder : IDisposable
{
    private const int SampleRate = 8000;

    public ClipFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "playtime-clips-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public ClipFolder With(string path, float seconds = 0.5f)
    {
        var file = Path.Combine(Root, path + ".wav");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Wav(seconds));
        return this;
    }

    public ClipFolder With(IEnumerable<string> paths, float seconds = 0.5f)
    {
        foreach (var path in paths)
        {
            With(path, seconds);
        }

        return this;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>8 kHz, 8-bit mono: one byte per sample, so the length is exact to 1/8000 s.</summary>
    private static byte[] Wav(float seconds)
    {
        var samples = (int)Math.Round(seconds * SampleRate);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(36 + samples);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(SampleRate);
        writer.Write(SampleRate);
        writer.Write((short)1);
        writer.Write((short)8);
        writer.Write("data"u8);
        writer.Write(samples);
        writer.Write(Enumerable.Repeat((byte)128, samples).ToArray());
        if ((samples & 1) == 1)
        {
            writer.Write((byte)0);
        }

        writer.Flush();
        return stream.ToArray();
    }
}
