/*
 * Creates child objects and puts ready-set panels, labels, images and buttons on them for the
 * widget builders. Apart from Child, the methods add to whatever object they are given, so one
 * object can carry both a drawable and its hit area. Sorting orders are used exactly as passed, so
 * a caller inside a popup must resolve its layer first.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>The drawables widgets are made of, put on new or existing objects.</summary>
internal static class UiParts
{
    private const float LineHeight = 1.5f;

    public static SceneObject Child(SceneObject parent, string name, Vector2 at = default)
    {
        var child = parent.Engine.CreateObject(name, parent);
        child.LocalPosition = new Vector3(at, 0f);
        return child;
    }

    public static RoundedPanel Panel(SceneObject on, Vector2 size, Color32 color, float radius, int order)
    {
        var panel = on.AddComponent<RoundedPanel>();
        panel.Size = size;
        // Half the shorter side is the roundest a corner can be, so a larger radius gives a pill
        // shape.
        panel.CornerRadius = Math.Min(radius, Math.Min(size.X, size.Y) / 2f);
        panel.Color = color;
        panel.SortingOrder = order;
        return panel;
    }

    public static TextLabel Label(SceneObject on, string text, float fontSize, Color32 color, bool bold, Vector2 box, int order)
    {
        var label = on.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        // A zero box means the size is estimated from the text: 10 characters at size 40 give 248
        // by 60, while 5 would give 124 and are widened to 200.
        label.Size = box == default ? new Vector2(Math.Max(200f, text.Length * fontSize * 0.62f), fontSize * LineHeight) : box;
        label.SortingOrder = order;
        return label;
    }

    public static UiImage Image(SceneObject on, Sprite sprite, Vector2 size, int order)
    {
        var image = on.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Size = size;
        image.PreserveAspect = true;
        image.SortingOrder = order;
        return image;
    }

    /// <summary>A hit area and a button, never smaller than a small finger needs.</summary>
    public static Button Tappable(SceneObject on, Vector2 size, Action? onClick)
    {
        on.AddComponent<BoxHitArea>().Size = UiTouch.AtLeast(size);
        var button = on.AddComponent<Button>();
        button.OnClick = onClick;
        return button;
    }
}
