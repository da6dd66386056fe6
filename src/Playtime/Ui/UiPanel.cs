using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>A rounded, softly coloured panel.</summary>
public static class UiPanel
{
    public static RoundedPanel Add(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size, Color32 color, float cornerRadius, int sortingOrder)
    {
        var panelObject = scene.CreateObject(name, parent);
        panelObject.LocalPosition = new Vector3(position, 0f);
        var panel = panelObject.AddComponent<RoundedPanel>();
        panel.Size = size;
        panel.CornerRadius = cornerRadius;
        panel.Color = color;
        panel.SortingOrder = sortingOrder;
        return panel;
    }
}
