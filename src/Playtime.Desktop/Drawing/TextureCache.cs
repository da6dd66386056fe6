using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Playtime.Engine;
using Raylib_cs;
using EngineTexture = Playtime.Engine.Texture;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// GPU textures for sprites, one per picture file or per decoded texture. Mipmaps (for all but
/// screen-sized pictures) are built on the CPU:
/// under software GL, building them on the "GPU" costs more than the whole rest of the first frame.
/// The first scene's pictures are prepared ahead, on up to four threads, while the window opens, and
/// so are the pictures a later frame shows for the first time.
/// Software GL keeps every texture in main memory, so the cache holds at most a budget of them
/// (Window:TextureBudgetMiB, 16; the title or a game with its background fits well within it): past
/// it, the pictures no drawable shows that were drawn longest ago are let go (and read again if they
/// come back), so that memory stays flat however many games a long session visits.
/// </summary>
public sealed class TextureCache : IDisposable
{
    // More threads decode no faster under the window's start-up, and each one adds a stack and a malloc arena.
    private const int PrepareWorkers = 4;

    private readonly Dictionary<object, Kept> _uploaded = new();
    private readonly ConcurrentDictionary<object, Decoded> _prepared = new();
    private readonly HashSet<object> _shown = [];
    private readonly List<Sprite> _missing = [];
    private readonly Action<string> _log;
    private readonly long _budget;
    private long _bytes;
    private long _frame;
    private int _released;
    private int _turnover;

    public TextureCache(Action<string> log, long budgetBytes)
    {
        _log = log;
        _budget = budgetBytes;
    }

    /// <summary>The bytes the uploaded textures take, mipmaps included.</summary>
    public long Bytes => _bytes;

    public int Count => _uploaded.Count;

    /// <summary>How many pictures have been uploaded or let go so far: changes whenever the native heap saw large blocks come and go.</summary>
    public int Turnover => _turnover;

    /// <summary>
    /// Before a frame is drawn: decodes together, on several threads, the pictures of the draw list
    /// that have no texture yet (a new question's pictures, a scene's first frame).
    /// </summary>
    public void PrepareMissing(IReadOnlyList<Drawable> drawList)
    {
        _missing.Clear();
        foreach (var drawable in drawList)
        {
            if (SpriteOf(drawable) is { IsEmpty: false } sprite && !_uploaded.ContainsKey(Key(sprite)) && !_prepared.ContainsKey(Key(sprite)))
                _missing.Add(sprite);
        }
        if (_missing.Count > 1)
            Prepare(_missing);
    }

    /// <summary>
    /// After a frame is drawn: over the budget, lets go of the textures of pictures that no drawable
    /// in the list shows, those drawn longest ago first.
    /// </summary>
    public void Trim(IReadOnlyList<Drawable> drawList)
    {
        _frame++;
        if (_bytes <= _budget)
            return;
        _shown.Clear();
        foreach (var drawable in drawList)
        {
            if (SpriteOf(drawable) is { IsEmpty: false } sprite)
                _shown.Add(Key(sprite));
        }
        var idle = _uploaded.Where(e => e.Value.Texture is not null && !_shown.Contains(e.Key)).OrderBy(e => e.Value.LastDrawn).ToList();
        foreach (var (key, kept) in idle)
        {
            if (_bytes <= _budget)
                break;
            Raylib.UnloadTexture(kept.Texture!.Value);
            _bytes -= kept.Bytes;
            _uploaded.Remove(key);
            _released++;
            _turnover++;
        }
    }

    /// <summary>Prepares the pictures the drawables show; needs no window.</summary>
    public void Prepare(IEnumerable<Drawable> drawables) =>
        Prepare(drawables.Select(SpriteOf).OfType<Sprite>().Where(s => !s.IsEmpty));

    private void Prepare(IEnumerable<Sprite> wanted)
    {
        var sprites = wanted.DistinctBy(Key).ToArray();
        Parallel.ForEach(sprites, new ParallelOptions { MaxDegreeOfParallelism = PrepareWorkers }, sprite =>
        {
            if (PrepareImage(sprite) is { } decoded)
                _prepared[Key(sprite)] = decoded;
        });
    }

    /// <summary>On the window's thread, once it is open: makes GPU textures of everything prepared, and frees the CPU copies.</summary>
    public void UploadPrepared()
    {
        foreach (var key in _prepared.Keys.ToArray())
        {
            if (_prepared.TryRemove(key, out var decoded))
                Keep(key, decoded);
        }
    }

    public Texture2D? For(Sprite sprite)
    {
        if (sprite.IsEmpty)
            return null;
        var key = Key(sprite);
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(_uploaded, key);
        if (!Unsafe.IsNullRef(ref kept))
        {
            kept.LastDrawn = _frame;
            return kept.Texture;
        }
        var decoded = _prepared.TryRemove(key, out var prepared) ? prepared : PrepareImage(sprite);
        if (decoded is not { } ready)
        {
            _log($"drawing: could not read the picture {sprite.Name}");
            _uploaded[key] = new Kept(null, 0, _frame, null);
            return null;
        }
        return Keep(key, ready);
    }

    /// <summary>
    /// The part of an uploaded picture that is fully opaque however it is filtered, as a share of the
    /// picture (left, top, width, height); null when it has none or is not uploaded.
    /// </summary>
    public Vector4? OpaqueAreaOf(Sprite sprite)
    {
        if (sprite.IsEmpty)
            return null;
        return _uploaded.TryGetValue(Key(sprite), out var kept) && kept.Texture is not null ? kept.Opaque : null;
    }

    private Texture2D Keep(object key, Decoded decoded)
    {
        try
        {
            var texture = Upload(decoded.Image);
            var bytes = TextureBytes(texture.Width, texture.Height, texture.Mipmaps);
            _uploaded[key] = new Kept(texture, bytes, _frame, decoded.Opaque);
            _turnover++;
            _bytes += bytes;
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(decoded.Image);
        }
    }

    /// <summary>For the start-up report: the uploaded textures by size, and the bytes they take with their mipmaps.</summary>
    public IEnumerable<string> Describe()
    {
        var textures = _uploaded.Values.Select(k => k.Texture).OfType<Texture2D>().ToArray();
        var sizes = textures.GroupBy(t => $"{t.Width}x{t.Height}{(t.Mipmaps > 1 ? "+mips" : "")}").Select(g => $"{g.Count()} x {g.Key}");
        yield return $"textures: {textures.Length} uploaded, {_bytes / 1048576.0:F1} MiB ({string.Join(", ", sizes)}); {_prepared.Count} prepared images not uploaded; {_released} let go";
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
        foreach (var kept in _uploaded.Values)
        {
            if (kept.Texture is { } loaded)
                Raylib.UnloadTexture(loaded);
        }
        _bytes = 0;
        foreach (var decoded in _prepared.Values)
            Raylib.UnloadImage(decoded.Image);
        _uploaded.Clear();
        _prepared.Clear();
    }

    private static object Key(Sprite sprite) => (object?)sprite.Texture ?? sprite.FilePath!;

    private static Sprite? SpriteOf(Drawable drawable) => drawable switch
    {
        SpriteRenderer renderer => renderer.Sprite,
        UiImage image => image.Sprite,
        _ => null,
    };

    /// <summary>A picture's texture (null when it could not be read), its bytes, the frame it was last drawn in, and its opaque part.</summary>
    private struct Kept(Texture2D? texture, long bytes, long lastDrawn, Vector4? opaque)
    {
        public readonly Texture2D? Texture = texture;
        public readonly long Bytes = bytes;
        public readonly Vector4? Opaque = opaque;
        public long LastDrawn = lastDrawn;
    }

    /// <summary>A picture decoded for upload, with its opaque part.</summary>
    private readonly record struct Decoded(Image Image, Vector4? Opaque);

    private static Decoded? PrepareImage(Sprite sprite)
    {
        var image = sprite.Texture is { } decoded ? CopyPixels(decoded) : LoadFile(sprite.FilePath);
        if (image is not { } ready)
            return null;
        if (NeedsMipmaps(ready.Width, ready.Height))
            Raylib.ImageMipmaps(ref ready);
        return new Decoded(ready, OpaqueArea.Find(ready));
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
            // Kept in the channels the file has (an opaque background stays RGB): the GL takes every
            // format the decoder gives, and converting a screen-sized picture here went through four
            // floats a pixel, 14 MiB at start-up.
            var image = Raylib.LoadImageFromMemory(".png", png);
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
