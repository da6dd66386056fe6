using System.Numerics;
using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>Text labels: each line aligned in the label's box, the block centred on the object.</summary>
public sealed class TextDrawer
{
    // Andika's own line gap is generous; a little less keeps two-line labels together as one block.
    private const float LineHeight = 1.15f;
    private const float Tracking = 0.01f;

    // A glyph's picture may reach past its advance and above or below the line (accents on capitals,
    // descenders, the atlas's padding): the look's box gives it this much room, in font sizes.
    private const float OverhangSideways = 0.3f;
    private const float OverhangUpAndDown = 0.45f;

    // More different texts than a few screens show at once: the cache starts again rather than grow.
    private const int MostKeptTexts = 256;

    private static readonly char[] LineBreaks = ['\n'];

    private readonly FontLibrary _fonts;
    private readonly Dictionary<string, string[]> _lines = new(StringComparer.Ordinal);

    public TextDrawer(FontLibrary fonts) => _fonts = fonts;

    public void Draw(TextLabel label)
    {
        if (!Visible(label, out var size))
            return;
        var font = label.Bold ? _fonts.Bold : _fonts.Regular;
        var color = label.Color.ToRaylib();
        var lines = Lines(label.Text);
        for (var i = 0; i < lines.Length; i++)
            Raylib.DrawTextEx(font, lines[i], LineOrigin(label, font, lines, i, size, out _), size, size * Tracking, color);
    }

    public Look LookOf(TextLabel label)
    {
        if (!Visible(label, out var size))
            return default;
        var font = label.Bold ? _fonts.Bold : _fonts.Regular;
        var lines = Lines(label.Text);
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        for (var i = 0; i < lines.Length; i++)
        {
            var at = LineOrigin(label, font, lines, i, size, out var width);
            left = MathF.Min(left, at.X);
            right = MathF.Max(right, at.X + width);
            top = MathF.Min(top, at.Y);
            bottom = MathF.Max(bottom, at.Y + size);
        }
        var sideways = size * OverhangSideways;
        var upAndDown = size * OverhangUpAndDown;
        var box = Look.Box(left - sideways, top - upAndDown, right + sideways, bottom + upAndDown);
        var centre = VirtualScreen.FromWorld(label.SceneObject.Position);
        var boxWidth = VirtualScreen.FromWorld(label.ToWorldSize(label.Size)).X;
        var flags = (label.Bold ? 1 : 0) | ((int)label.Alignment << 1);
        return new Look(box, new Vector4(centre.X, centre.Y, size, boxWidth), 0f, label.Text, label.Color, default, flags, false);
    }

    private static bool Visible(TextLabel label, out float size)
    {
        size = 0f;
        if (string.IsNullOrEmpty(label.Text) || label.Color.A == 0)
            return false;
        size = VirtualScreen.FromWorld(label.GetWorldFontSize());
        return size >= 0.5f;
    }

    /// <summary>A label's lines; split once per text, as every frame asks again for each label on screen.</summary>
    private string[] Lines(string text)
    {
        if (_lines.TryGetValue(text, out var lines))
            return lines;
        if (_lines.Count >= MostKeptTexts)
            _lines.Clear();
        return _lines[text] = text.Replace("\r\n", "\n").Split(LineBreaks);
    }

    /// <summary>Where line i starts (its top left corner), and how wide it is.</summary>
    private static Vector2 LineOrigin(TextLabel label, Font font, string[] lines, int i, float size, out float width)
    {
        var box = VirtualScreen.FromWorld(label.ToWorldSize(label.Size));
        var centre = VirtualScreen.FromWorld(label.SceneObject.Position);
        var step = size * LineHeight;
        var top = centre.Y - (step * (lines.Length - 1) + size) / 2f;
        width = Raylib.MeasureTextEx(font, lines[i], size, size * Tracking).X;
        var left = label.Alignment switch
        {
            TextAlignment.Left => centre.X - box.X / 2f,
            TextAlignment.Right => centre.X + box.X / 2f - width,
            _ => centre.X - width / 2f,
        };
        return new Vector2(left, top + i * step);
    }
}
