using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// GPU textures for sprites, one per picture file or per decoded texture. The pictures are decoded
/// ahead by a <see cref="PicturePreparer"/> (on several threads, with their mipmaps, see
/// <see cref="DecodedPicture"/>) and uploaded here on the window's thread; a <see cref="TextureBudget"/>
/// says which to let go once they take more memory than the window allows.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<object, Kept> _uploaded = new();
    private readonly PicturePreparer _prepared = new();
    private readonly TextureBudget _budget;
    private readonly HashSet<object> _shown = [];
    private readonly List<(object, Sprite)> _missing = [];
    private readonly Action<string> _log;
    private long _frame;
    private int _turnover;

    public TextureCache(Action<string> log, long budgetBytes)
    {
        _log = log;
        _budget = new TextureBudget(budgetBytes);
    }

    /// <summary>The bytes the uploaded textures take, mipmaps included.</summary>
    public long Bytes => _budget.Bytes;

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
            if (SpriteOf(drawable) is { IsEmpty: false } sprite && Key(sprite) is var key && !_uploaded.ContainsKey(key) && !_prepared.Has(key))
                _missing.Add((key, sprite));
        }
        if (_missing.Count > 1)
            _prepared.Prepare(_missing);
    }

    /// <summary>
    /// After a frame is drawn: over the budget, lets go of the textures of pictures that no drawable
    /// in the list shows, those drawn longest ago first.
    /// </summary>
    public void Trim(IReadOnlyList<Drawable> drawList)
    {
        _frame++;
        if (!_budget.IsOver)
            return;
        _shown.Clear();
        foreach (var drawable in drawList)
        {
            if (SpriteOf(drawable) is { IsEmpty: false } sprite)
                _shown.Add(Key(sprite));
        }
        var idle = _uploaded.Where(e => e.Value.Texture is not null && !_shown.Contains(e.Key)).Select(e => (e.Key, e.Value.LastDrawn, e.Value.Bytes));
        foreach (var key in _budget.ToLetGo(idle))
        {
            Raylib.UnloadTexture(_uploaded[key].Texture!.Value);
            _uploaded.Remove(key);
            _turnover++;
        }
    }

    /// <summary>Prepares the pictures the drawables show; needs no window.</summary>
    public void Prepare(IEnumerable<Drawable> drawables) =>
        _prepared.Prepare(drawables.Select(SpriteOf).OfType<Sprite>().Where(s => !s.IsEmpty).Select(s => (Key(s), s)));

    /// <summary>On the window's thread, once it is open: makes GPU textures of everything prepared, and frees the CPU copies.</summary>
    public void UploadPrepared()
    {
        foreach (var (key, decoded) in _prepared.TakeAll())
            Keep(key, decoded);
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
        var decoded = _prepared.TryTake(key, out var prepared) ? prepared : DecodedPicture.Decode(sprite);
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

    private Texture2D Keep(object key, DecodedPicture decoded)
    {
        try
        {
            var texture = Upload(decoded.Image);
            var bytes = TextureBytes(texture.Width, texture.Height, texture.Mipmaps);
            _uploaded[key] = new Kept(texture, bytes, _frame, decoded.Opaque);
            _turnover++;
            _budget.Charge(bytes);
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
        yield return $"textures: {textures.Length} uploaded, {_budget.Bytes / 1048576.0:F1} MiB ({string.Join(", ", sizes)}); {_prepared.Count} prepared images not uploaded; {_budget.Released} let go";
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
        _budget.Clear();
        _prepared.Dispose();
        _uploaded.Clear();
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

    private static Texture2D Upload(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, image.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
