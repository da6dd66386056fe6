using Playtime.Engine;
using Raylib_cs;
using EngineTexture = Playtime.Engine.Texture;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// GPU textures for sprites: pictures from files are uploaded once per file path; pictures decoded
/// at run time (downloaded ones) once per texture, kept in its backend slot.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _byFile = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _uploaded = [];
    private readonly Action<string> _log;

    public TextureCache(Action<string> log) => _log = log;

    public Texture2D? For(Sprite sprite)
    {
        if (sprite.Texture is { } decoded)
            return ForDecoded(decoded);
        if (sprite.FilePath is not { } file)
            return null;
        if (!_byFile.TryGetValue(file, out var texture))
            _byFile[file] = texture = LoadFile(file);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _uploaded)
            Raylib.UnloadTexture(texture);
        _uploaded.Clear();
        _byFile.Clear();
    }

    private Texture2D? LoadFile(string file)
    {
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image))
        {
            _log($"drawing: could not read the picture {Path.GetFileName(file)}");
            return null;
        }
        try
        {
            return Upload(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private unsafe Texture2D? ForDecoded(EngineTexture decoded)
    {
        if (decoded.BackendHandle is Texture2D uploaded)
            return uploaded;
        if (decoded.Rgba is not { } rgba || rgba.Length != decoded.Width * decoded.Height * 4 || rgba.Length == 0)
            return null;
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = decoded.Width,
                Height = decoded.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Upload(image);
            decoded.BackendHandle = texture;
            return texture;
        }
    }

    private Texture2D Upload(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _uploaded.Add(texture);
        return texture;
    }
}
