using Playtime.Desktop.Diagnostics;
using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// The app font, regular and bold, rasterised once at a large size and drawn with mipmaps and
/// trilinear filtering, so that it stays crisp when scaled down for small labels and smooth when a
/// large window scales it up.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 96;

    // ASCII, the accented letters of Western European names and words (credits, a parent's typing)
    // and a few typographic marks. That is twice the glyphs of ASCII alone, and so twice the atlas
    // (1024 x 1024 instead of 1024 x 512, kept in main memory by software GL): a name that shows as
    // "?" is worse than the 4 MiB.
    private const string Extras = "’‘“”–—…«»¡¿·°©®";
    private const int LatinLettersFirst = 0xC0;
    private const int LatinLettersCount = 0x100 - 0xC0;

    private readonly List<Font> _loaded = [];

    public FontLibrary(FontAtlas? regular, FontAtlas? bold)
    {
        Regular = regular is null ? Raylib.GetFontDefault() : Keep(regular.Upload());
        Bold = bold is null ? Regular : Keep(bold.Upload());
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>Starts rasterising the fonts found in the folder, each on its own thread.</summary>
    public static (Task<FontAtlas?> Regular, Task<FontAtlas?> Bold) Rasterize(string fontsDirectory, Action<string> log)
    {
        var files = Directory.Exists(fontsDirectory)
            ? Directory.GetFiles(fontsDirectory, "*.ttf").Order(StringComparer.Ordinal).ToArray()
            : [];
        var regular = files.FirstOrDefault(IsRegular) ?? files.FirstOrDefault(f => !IsBold(f));
        var bold = files.FirstOrDefault(IsBold);
        if (regular is null)
            log($"fonts: no TTF in {fontsDirectory}; drawing text in raylib's built-in font");
        return (Start(regular), Start(bold));
    }

    public static int[] Codepoints() =>
        Enumerable.Range(32, 95)
            .Concat(Enumerable.Range(LatinLettersFirst, LatinLettersCount))
            .Concat(Extras.EnumerateRunes().Select(r => r.Value))
            .Distinct()
            .ToArray();

    /// <summary>For the start-up report: each font's atlas texture.</summary>
    public IEnumerable<string> Describe() =>
        _loaded.Select(f => $"font atlas: {f.GlyphCount} glyphs at {f.BaseSize} px, {f.Texture.Width}x{f.Texture.Height} {f.Texture.Format}, {f.Texture.Mipmaps} levels");

    public void Dispose()
    {
        foreach (var font in _loaded)
            Raylib.UnloadFont(font);
        _loaded.Clear();
    }

    private static Task<FontAtlas?> Start(string? file) =>
        file is null ? Task.FromResult<FontAtlas?>(null) : Task.Run(() =>
        {
            var atlas = FontAtlas.Rasterize(file, BaseSize, Codepoints());
            StartupProbe.Mark($"font rasterised {Path.GetFileName(file)}");
            return atlas;
        });

    private Font Keep(Font font)
    {
        _loaded.Add(font);
        return font;
    }

    private static bool IsBold(string file) => Path.GetFileName(file).Contains("Bold", StringComparison.OrdinalIgnoreCase);

    private static bool IsRegular(string file) => Path.GetFileName(file).Contains("Regular", StringComparison.OrdinalIgnoreCase);
}
