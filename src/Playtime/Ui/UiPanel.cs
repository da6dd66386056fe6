/*
 * Takes a size, colour and corner radius through chained calls, and Build puts a single rounded
 * panel on the root at the resolved layer. It adds no hit area, so the panel is only drawn.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>A rounded, softly coloured panel: <c>UiPanel.Create(canvas, "Tray").At(p).Size(s).Color(c).Build()</c>.</summary>
public sealed class UiPanel : UiBuilder<UiPanel>
{
    private Vector2 _size = new(200f, 100f);
    private Color32 _color = UiPalette.Pill;
    private float _radius = 24f;

    private UiPanel(SceneObject parent, string name)
        : base(parent, name, UiLayers.Panel)
    {
    }

    public static UiPanel Create(SceneObject parent, string name) => new(parent, name);

    public UiPanel Size(Vector2 size)
    {
        _size = size;
        return this;
    }

    public UiPanel Color(Color32 color)
    {
        _color = color;
        return this;
    }

    public UiPanel Radius(float radius)
    {
        // UiParts.Panel caps this at half the shorter side: on the default 200 by 100 panel, 80 is
        // drawn as 50.
        _radius = radius;
        return this;
    }

    public RoundedPanel Build()
    {
        var root = CreateRoot();
        var panel = UiParts.Panel(root, _size, _color, _radius, ResolvedLayer);
        Finish(root);
        return panel;
    }
}
