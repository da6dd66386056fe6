using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// Marks the UI root: an object at the world origin scaled so that one UI unit is one pixel of the
/// 1280 x 720 reference screen (72 UI units = 1 world unit). Its children are laid out in UI units
/// from the screen centre.
/// </summary>
public sealed class UiCanvas : Component
{
    public const float UnitsPerWorldUnit = Camera.PixelsPerUnit;

    public static SceneObject Create(Scene scene, string name = "Canvas")
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = scene.CreateObject(name);
        canvas.LocalScale = new Vector3(1f / UnitsPerWorldUnit, 1f / UnitsPerWorldUnit, 1f);
        canvas.AddComponent<UiCanvas>();
        return canvas;
    }
}
