using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>Text labels on the canvas, and the big friendly title with its soft glow.</summary>
public static class UiText
{
    private const float MinimumWidth = 200f;
    private const float WidthPerLetter = 0.62f;
    private const float LineHeight = 1.5f;

    public static TextLabel Add(Scene scene, SceneObject parent, string name, string text, Vector2 position, float fontSize, Color32 color, bool bold = false)
    {
        var labelObject = scene.CreateObject(name, parent);
        labelObject.LocalPosition = new Vector3(position, 0f);
        var label = labelObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        label.Size = new Vector2(Math.Max(MinimumWidth, text.Length * fontSize * WidthPerLetter), fontSize * LineHeight);
        return label;
    }

    public static TextLabel AddTitle(Scene scene, SceneObject parent, string text, Vector2 position, float fontSize)
    {
        var glow = Add(scene, parent, "TitleGlow", text, position + new Vector2(0f, -4f), fontSize, UiPalette.TitleShadow, bold: true);
        glow.SortingOrder = UiLayers.Text - 1;
        var title = Add(scene, parent, "Title", text, position, fontSize, UiPalette.Ink, bold: true);
        title.SortingOrder = UiLayers.Text;
        return title;
    }
}
