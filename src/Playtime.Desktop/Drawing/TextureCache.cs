using System.Collections.Concurrent;
using Playtime.Engine;
using Raylib_cs;
using EngineTexture = Playtime.Engine.Texture;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// GPU textures for sprites, one per picture file or per decoded texture. Mipmaps are built on the CPU:
/// under software GL, building them on the "GPU" costs more than the whole rest of the first frame.
/// The first scene's pictures are prepared ahead, on several threads, while the window opens.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<object, Texture2D?> _uploaded = new();
    private readonly ConcurrentDictionary<object, Image> _prepared = new();
    private readonly Action<string> _log;

    public TextureCache(Action<string> log) => _log = log;

    /// <summary>Prepares the pictures the drawables show; needs no window.</summary>
    public void Prepare(IEnumerable<Drawable> drawables)
    {
        var sprites = drawables
            .Select(d => d switch { SpriteRenderer s => s.Sprite, UiImage i => i.Sprite, _ => null })
            .OfType<Sprite>()
            .Where(s => !s.IsEmpty)
            .DistinctBy(Key)
            .ToArray();
        Parallel.ForEach(sprites, sprite =>
        {
            if (PrepareImage(sprite) is { } image)
                _prepared[Key(sprite)] = image;
        });
    }

    public Texture2D? For(Sprite sprite)
    {
        if (sprite.IsEmpty)
            return null;
        var key = Key(sprite);
        if (_uploaded.TryGetValue(key, out var texture))
            return texture;
        var image = _prepared.TryRemove(key, out var prepared) ? prepared : PrepareImage(sprite);
        if (image is not { } ready)
        {
            _log($"drawing: could not read the picture {sprite.Name}");
            _uploaded[key] = null;
            return null;
        }
        try
        {
            return _uploaded[key] = Upload(ready);
        }
        finally
        {
            Raylib.UnloadImage(ready);
        }
    }

    public void Dispose()
    {
        foreach (var texture in _uploaded.Values)
        {
            if (texture is { } loaded)
                Raylib.UnloadTexture(loaded);
        }
        foreach (var image in _prepared.Values)
            Raylib.UnloadImage(image);
        _uploaded.Clear();
        _prepared.Clear();
    }

    private static object Key(Sprite sprite) => (object?)sprite.Texture ?? sprite.FilePath!;

    private static Image? PrepareImage(Sprite sprite)
    {
        var image = sprite.Texture is { } decoded ? CopyPixels(decoded) : LoadFile(sprite.FilePath);
        if (image is not { } ready)
            return null;
        Raylib.ImageMipmaps(ref ready);
        return ready;
    }

    private static Image? LoadFile(string? file)
    {
        if (file is null)
            return null;
        var image = Raylib.LoadImage(file);
        return Raylib.IsImageValid(image) ? image : null;
    }

    private static unsafe Image? CopyPixels(EngineTexture decoded)
    {
        if (decoded.Rgba is null && decoded.Encoded is { } png)
        {
            var image = Raylib.LoadImageFromMemory(".png", png);
            if (Raylib.IsImageValid(image))
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return Raylib.IsImageValid(image) ? image : null;
        }
        if (decoded.Rgba is not { } rgba || rgba.Length == 0 || rgba.Length != decoded.Width * decoded.Height * 4)
            return null;
        fixed (byte* pixels = rgba)
        {
            var view = new Image
            {
                Data = pixels,
                Width = decoded.Width,
                Height = decoded.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.ImageCopy(view);
        }
    }

    private static Texture2D Upload(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, image.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
