using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// A font rasterised into glyph images and packed into one atlas image with its mipmaps, all on the
/// CPU, so that it can be done on another thread while the window opens; <see cref="Upload"/> then
/// makes the GPU font.
/// </summary>
public sealed unsafe class FontAtlas
{
    // raylib's own padding for TTF atlases: room for filtering without bleeding between glyphs.
    private const int Padding = 4;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly int _count;
    private readonly int _size;
    private Image _atlas;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Image atlas)
    {
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _size = size;
        _atlas = atlas;
    }

    public static FontAtlas? Rasterize(string file, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (IOException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        Raylib.ImageMipmaps(ref atlas);
        return new FontAtlas(glyphs, recs, codepoints.Length, size, atlas);
    }

    /// <summary>Once, on the window's thread: the glyph data passes to the font, which frees it when unloaded.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
    }
}
