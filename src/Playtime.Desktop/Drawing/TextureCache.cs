using System.Collections.Concurrent;
using Playtime.Engine;
using Raylib_cs;
using EngineTexture = Playtime.Engine.Texture;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// GPU textures for sprites, one per picture file or per decoded texture. Mipmaps (for all but
/// screen-sized pictures) are built on the CPU:
/// under software GL, building them on the "GPU" costs more than the whole rest of the first frame.
/// The first scene's pictures are prepared ahead, on up to four threads, while the window opens.
/// </summary>
public sealed class TextureCache : IDisposable
{
    // More threads decode no faster under the window's start-up, and each one adds a stack and a malloc arena.
    private const int PrepareWorkers = 4;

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
        Parallel.ForEach(sprites, new ParallelOptions { MaxDegreeOfParallelism = PrepareWorkers }, sprite =>
        {
            if (PrepareImage(sprite) is { } image)
                _prepared[Key(sprite)] = image;
        });
    }

    /// <summary>On the window's thread, once it is open: makes GPU textures of everything prepared, and frees the CPU copies.</summary>
    public void UploadPrepared()
    {
        foreach (var key in _prepared.Keys.ToArray())
        {
            if (_prepared.TryRemove(key, out var image))
                Keep(key, image);
        }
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
        return Keep(key, ready);
    }

    private Texture2D Keep(object key, Image image)
    {
        try
        {
            var texture = Upload(image);
            _uploaded[key] = texture;
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>For the start-up report: the uploaded textures by size, and the bytes they take with their mipmaps.</summary>
    public IEnumerable<string> Describe()
    {
        var textures = _uploaded.Values.OfType<Texture2D>().ToArray();
        var bytes = textures.Sum(t => TextureBytes(t.Width, t.Height, t.Mipmaps));
        var sizes = textures.GroupBy(t => $"{t.Width}x{t.Height}{(t.Mipmaps > 1 ? "+mips" : "")}").Select(g => $"{g.Count()} x {g.Key}");
        yield return $"textures: {textures.Length} uploaded, {bytes / 1048576.0:F1} MiB ({string.Join(", ", sizes)}); {_prepared.Count} prepared images not uploaded";
    }

    internal static long TextureBytes(int width, int height, int mipmaps)
    {
        long total = 0;
        for (var level = 0; level < Math.Max(1, mipmaps); level++)
            total += (long)Math.Max(1, width >> level) * Math.Max(1, height >> level) * 4;
        return total;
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
        if (NeedsMipmaps(ready.Width, ready.Height))
            Raylib.ImageMipmaps(ref ready);
        return ready;
    }

    /// <summary>
    /// Screen-sized pictures (backgrounds, the board) are drawn at about 1:1 on the virtual screen and
    /// only scaled down in small windows, where bilinear filtering is enough: mipmaps would add a third
    /// to their memory and to the first frame's upload for nothing visible. Smaller pictures are shown
    /// at many sizes and keep them.
    /// </summary>
    internal static bool NeedsMipmaps(int width, int height) =>
        width < Engine.Camera.ScreenWidth * 0.8f || height < Engine.Camera.ScreenHeight * 0.8f;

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
