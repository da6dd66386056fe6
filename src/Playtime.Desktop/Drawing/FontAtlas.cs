using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// A font rasterised into glyph images and packed into one atlas image with its mipmaps, all on the
/// CPU, so that it can be done on another thread while the window opens; <see cref="Upload"/> then
/// makes the GPU font. The atlas keeps only each pixel's coverage where the GL can read it as alpha
/// (<see cref="AlphaTextures"/>): half the memory of raylib's white-and-coverage atlas, drawn alike.
/// The glyphs' own pictures are freed once packed: drawing reads only the atlas.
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
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (AlphaTextures.Available && atlas.Format == PixelFormat.UncompressedGrayAlpha)
            atlas = CoverageOnly(atlas);
        Raylib.ImageMipmaps(ref atlas);
        return new FontAtlas(glyphs, recs, codepoints.Length, size, atlas);
    }

    /// <summary>The coverage (alpha) channel of a white-and-coverage atlas, as a one-channel picture.</summary>
    private static Image CoverageOnly(Image atlas)
    {
        var pixels = atlas.Width * atlas.Height;
        var source = (byte*)atlas.Data;
        var coverage = (byte*)Raylib.MemAlloc((uint)pixels);
        for (var i = 0; i < pixels; i++)
            coverage[i] = source[i * 2 + 1];
        Raylib.UnloadImage(atlas);
        return new Image { Data = coverage, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>Once, on the window's thread: the glyph data passes to the font, which frees it when unloaded.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(_atlas);
        if (_atlas.Format == PixelFormat.UncompressedGrayscale)
            AlphaTextures.ReadRedAsAlpha(texture.Id);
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
