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

    private readonly FontLibrary _fonts;

    public TextDrawer(FontLibrary fonts) => _fonts = fonts;

    public void Draw(TextLabel label)
    {
        if (string.IsNullOrEmpty(label.Text) || label.Color.A == 0)
            return;
        var font = label.Bold ? _fonts.Bold : _fonts.Regular;
        var size = VirtualScreen.FromWorld(label.GetWorldFontSize());
        if (size < 0.5f)
            return;
        var box = VirtualScreen.FromWorld(label.ToWorldSize(label.Size));
        var centre = VirtualScreen.FromWorld(label.SceneObject.Position);
        var lines = label.Text.Replace("\r\n", "\n").Split('\n');
        var step = size * LineHeight;
        var top = centre.Y - (step * (lines.Length - 1) + size) / 2f;
        var color = label.Color.ToRaylib();
        for (var i = 0; i < lines.Length; i++)
        {
            var width = Raylib.MeasureTextEx(font, lines[i], size, size * Tracking).X;
            var left = label.Alignment switch
            {
                TextAlignment.Left => centre.X - box.X / 2f,
                TextAlignment.Right => centre.X + box.X / 2f - width,
                _ => centre.X - width / 2f,
            };
            Raylib.DrawTextEx(font, lines[i], new Vector2(left, top + i * step), size, size * Tracking, color);
        }
    }
}
