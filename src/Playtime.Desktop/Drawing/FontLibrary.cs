using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// The app font, loaded once at a large size with mipmaps and trilinear filtering so that it stays
/// crisp when scaled down for small labels and smooth when a large window scales it up.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 96;

    private const string Extras = "éèêëàâäçîïôöûüùÿñœæÉÈÀÇ’‘“”–—…€£•·×÷";

    private readonly List<Font> _loaded = [];

    public FontLibrary(string fontsDirectory, Action<string> log)
    {
        var files = Directory.Exists(fontsDirectory)
            ? Directory.GetFiles(fontsDirectory, "*.ttf").Order(StringComparer.Ordinal).ToArray()
            : [];
        var regularFile = files.FirstOrDefault(IsRegular) ?? files.FirstOrDefault(f => !IsBold(f));
        var boldFile = files.FirstOrDefault(IsBold);
        if (regularFile is null)
            log($"fonts: no TTF in {fontsDirectory}; drawing text in raylib's built-in font");
        Regular = regularFile is null ? Raylib.GetFontDefault() : Load(regularFile);
        Bold = boldFile is null ? Regular : Load(boldFile);
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public static int[] Codepoints() =>
        Enumerable.Range(32, 95).Concat(Extras.EnumerateRunes().Select(r => r.Value)).Distinct().ToArray();

    public void Dispose()
    {
        foreach (var font in _loaded)
            Raylib.UnloadFont(font);
        _loaded.Clear();
    }

    private Font Load(string file)
    {
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(file, BaseSize, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        _loaded.Add(font);
        return font;
    }

    private static bool IsBold(string file) => Path.GetFileName(file).Contains("Bold", StringComparison.OrdinalIgnoreCase);

    private static bool IsRegular(string file) => Path.GetFileName(file).Contains("Regular", StringComparison.OrdinalIgnoreCase);
}
