using Playtime.Engine;

namespace Playtime.Remote;

/// <summary>
/// Pictures a remote file points at, kept as PNG files in a folder so they are fetched once. A kept
/// file that is larger than any download may be, or that does not decode, was not written by this
/// game: it is read as missing, with one log line, and fetched again. A picture is saved whole or
/// not at all.
/// </summary>
public sealed class PictureCache(GameEngine engine, string label, string folder)
{
    /// <summary>The kept picture of this file name, or null when there is none that can be used.</summary>
    public Texture? Read(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        var path = Path.Combine(folder, fileName);
        try
        {
            if (!File.Exists(path))
                return null;
            if (new FileInfo(path).Length > WebSettings.DefaultMaxBodyBytes)
            {
                engine.Log.Write($"{label}: the kept picture {fileName} is too large; fetching it again");
                return null;
            }
            if (engine.ImageCodec?.Decode(File.ReadAllBytes(path)) is { } texture)
                return texture;
            engine.Log.Write($"{label}: the kept picture {fileName} cannot be read; fetching it again");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"{label}: cannot read the kept picture {fileName} ({failure.Message})");
        }

        return null;
    }

    /// <summary>Keeps a fetched picture under this file name; a failed write is one log line, and the picture is fetched again next time.</summary>
    public void Save(string fileName, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        if (engine.ImageCodec is not { } codec)
            return;
        try
        {
            AtomicFile.WriteAllBytes(Path.Combine(folder, fileName), codec.Encode(texture));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"{label}: cannot keep the picture {fileName} ({failure.Message})");
        }
    }
}
