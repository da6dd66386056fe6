using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>A round picture button, at least as big as a child's fingertip needs.</summary>
public static class UiRoundButton
{
    public const float MinimumSize = 90f;

    public static Button Add(Scene scene, SceneObject parent, string name, string iconPath, Vector2 position, float size, Action onClick)
    {
        size = Math.Max(size, MinimumSize);
        var buttonObject = scene.CreateObject(name, parent);
        buttonObject.LocalPosition = new Vector3(position, 0f);
        var image = buttonObject.AddComponent<UiImage>();
        image.Sprite = scene.Engine.Resources.LoadSprite(iconPath);
        image.Size = new Vector2(size, size);
        image.PreserveAspect = true;
        image.SortingOrder = UiLayers.Button;
        buttonObject.AddComponent<BoxHitArea>().Size = new Vector2(size, size);
        var button = buttonObject.AddComponent<Button>();
        button.OnClick = onClick;
        buttonObject.AddComponent<PopIn>();
        return button;
    }
}
