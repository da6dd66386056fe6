/*
 * Creates a screen-sized image object under the given canvas and returns it to the caller.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>A calm picture behind everything, filling the 1280 x 720 screen.</summary>
public static class UiBackground
{
    public static readonly Vector2 ScreenSize = new(1280f, 720f);

    public static SceneObject Add(Scene scene, SceneObject canvas, string picturePath, string name = "Background")
    {
        var background = scene.CreateObject(name, canvas);
        var image = background.AddComponent<UiImage>();
        image.Sprite = scene.Engine.Resources.LoadSprite(picturePath);
        image.Size = ScreenSize;
        // Set directly, without the popup offset UiBuilder adds through UiLayers.Resolve, so the
        // order stays the same under any parent.
        image.SortingOrder = UiLayers.Background;
        return background;
    }
}
