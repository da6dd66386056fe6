/*
 * Paints sprites and UI images through raylib and describes the same painting as a Look without
 * drawing it. Both kinds of drawable go through one private Draw and one private LookOf, which
 * must agree on box, tint and skip conditions. CoverOf combines such a Look with the opaque area
 * the texture cache holds for the picture.
 */
using System.Numerics;
using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>World sprites and UI images: a texture stretched over a box centred on the object, tinted.</summary>
public sealed class SpriteDrawer
{
    private readonly TextureCache _textures;

    public SpriteDrawer(TextureCache textures) => _textures = textures;

    public IEnumerable<string> Describe() => _textures.Describe();

    public void Draw(SpriteRenderer renderer) =>
        Draw(renderer.Sprite, renderer.SceneObject.Position, renderer.GetWorldSize(), renderer.FlipX, renderer.Color);

    public void Draw(UiImage image) =>
        Draw(image.Sprite, image.SceneObject.Position, image.GetWorldSize(), false, image.Color);

    public static Look LookOf(SpriteRenderer renderer) =>
        LookOf(renderer.Sprite, renderer.SceneObject.Position, renderer.GetWorldSize(), renderer.FlipX, renderer.Color);

    public static Look LookOf(UiImage image) =>
        LookOf(image.Sprite, image.SceneObject.Position, image.GetWorldSize(), false, image.Color);

    /// <summary>
    /// The virtual-screen box a sprite or UI image paints fully opaque, from its look: the opaque part
    /// of its picture, untinted by any transparency; null for anything else.
    /// </summary>
    public Vector4? CoverOf(Drawable drawable, in Look look)
    {
        if (drawable is not (SpriteRenderer or UiImage) || look.IsEmpty || look.First.A != 255 || look.Content is not Sprite sprite)
            return null;
        // Null until the picture is uploaded, so a sprite covers nothing before its texture
        // exists.
        if (_textures.OpaqueAreaOf(sprite) is not { } area)
            return null;
        var box = look.Bounds;
        // A flipped picture has its opaque part mirrored: with left 0.1 and width 0.6 it starts at
        // 1 - 0.1 - 0.6 = 0.3, so in a box at X 100, 200 wide, the cover runs from 160 to 280.
        var left = look.Flags == 1 ? 1f - area.X - area.Z : area.X;
        return new Vector4(box.X + left * box.Z, box.Y + area.Y * box.W, area.Z * box.Z, area.W * box.W);
    }

    private static Look LookOf(Sprite? sprite, Vector3 position, Vector2 worldSize, bool flipX, Color32 tint)
    {
        if (sprite is null || sprite.IsEmpty || tint.A == 0)
            return default;
        var size = VirtualScreen.FromWorld(worldSize);
        if (size.X <= 0f || size.Y <= 0f)
            return default;
        var centre = VirtualScreen.FromWorld(position);
        var box = new Vector4(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        return new Look(box, box, 0f, sprite, tint, default, flipX ? 1 : 0, false);
    }

    private void Draw(Sprite? sprite, Vector3 position, Vector2 worldSize, bool flipX, Color32 tint)
    {
        // The texture lookup comes last because it may decode and upload the picture and marks it
        // as drawn this frame; an empty or fully transparent sprite does neither.
        if (sprite is null || sprite.IsEmpty || tint.A == 0 || _textures.For(sprite) is not { } texture)
            return;
        var size = VirtualScreen.FromWorld(worldSize);
        if (size.X <= 0f || size.Y <= 0f)
            return;
        var centre = VirtualScreen.FromWorld(position);
        // A negative source width makes raylib mirror the picture.
        var source = new Rectangle(0, 0, flipX ? -texture.Width : texture.Width, texture.Height);
        var target = new Rectangle(centre.X, centre.Y, size.X, size.Y);
        // The origin of half the size puts the target's position at the box's centre, matching the
        // corner-based box in LookOf.
        Raylib.DrawTexturePro(texture, source, target, size / 2f, 0f, tint.ToRaylib());
    }
}
