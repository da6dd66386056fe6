/*
 * Builds a menu tile in one call: a shadow, an accent-coloured edge and a card are stacked by
 * sorting order, with the picture and an optional name on top. The tile object itself carries the
 * hit area, the button and the pop-in animation, so the pieces move with it as its children. The
 * returned button is already wired to onClick.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>A rounded card with a picture and a name: the level tiles of the menus.</summary>
public static class UiTile
{
    public const float CornerRadius = 30f;
    public const float ShadowDrop = 7f;

    public static Button Add(Scene scene, SceneObject parent, string name, string picturePath, string title, Vector2 position, Vector2 size, Color32 accent, Action onClick, float popDelay = 0f)
    {
        var tile = scene.CreateObject(name, parent);
        tile.LocalPosition = new Vector3(position, 0f);

        UiPanel.Add(scene, tile, "Shadow", new Vector2(0f, -ShadowDrop), size, UiPalette.Shadow, CornerRadius, UiLayers.Tile - 2);
        UiPanel.Add(scene, tile, "Edge", Vector2.Zero, size, accent, CornerRadius, UiLayers.Tile - 1);
        // The card is 12 smaller in all, 6 on each side, which is why its corner radius drops by 6
        // too.
        UiPanel.Add(scene, tile, "Card", Vector2.Zero, size - new Vector2(12f, 12f), UiPalette.Card, CornerRadius - 6f, UiLayers.Tile);

        var hasTitle = !string.IsNullOrEmpty(title);
        // A title costs the picture height: a 200 x 220 tile gets a picture of min(160, 156) = 156
        // with a name and 200 - 36 = 164 without. A titled tile must be wider than 40 and taller
        // than 64 for the side to be positive.
        var pictureSide = hasTitle ? Math.Min(size.X - 40f, size.Y - 64f) : Math.Min(size.X, size.Y) - 36f;
        var picture = scene.CreateObject("Picture", tile);
        picture.LocalPosition = new Vector3(0f, hasTitle ? 18f : 0f, 0f);
        var image = picture.AddComponent<UiImage>();
        image.Sprite = scene.Engine.Resources.LoadSprite(picturePath);
        image.Size = new Vector2(pictureSide, pictureSide);
        image.PreserveAspect = true;
        image.SortingOrder = UiLayers.TilePicture;

        if (hasTitle)
        {
            var label = UiText.Add(scene, tile, "Name", title, new Vector2(0f, -size.Y / 2f + 30f), 26f, UiPalette.Ink, bold: true);
            label.SortingOrder = UiLayers.Text;
        }

        tile.AddComponent<BoxHitArea>().Size = size;
        var button = tile.AddComponent<Button>();
        button.OnClick = onClick;
        tile.AddComponent<PopIn>().delay = popDelay;
        return button;
    }
}
