using System.Numerics;
using Playtime.Engine;
using Raylib_cs;
using Camera2D = Raylib_cs.Camera2D;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// Draws one frame: the engine's draw list, in its order, into the letterboxed virtual screen. Drawing
/// straight into the window through a scaling camera (rather than into a fixed 1280 x 720 texture)
/// keeps text and pictures sharp at any window size.
/// </summary>
public sealed class DrawListRenderer
{
    /// <summary>A soft lilac grey beside or above the screen at odd window sizes: calm next to every scene.</summary>
    private static readonly Color Bars = new(234, 230, 244, 255);
    private static readonly Color Backdrop = new(250, 246, 236, 255);

    private readonly SpriteDrawer _sprites;
    private readonly TextDrawer _text;
    private readonly FontLibrary _fonts;

    public DrawListRenderer(TextureCache textures, FontLibrary fonts)
    {
        _sprites = new SpriteDrawer(textures);
        _text = new TextDrawer(fonts);
        _fonts = fonts;
    }

    /// <summary>For the start-up report: what the textures and fonts hold.</summary>
    public IEnumerable<string> Describe() => _sprites.Describe().Concat(_fonts.Describe());

    public void Draw(IReadOnlyList<Drawable> drawList, Viewport viewport)
    {
        Raylib.ClearBackground(Bars);
        var width = (int)MathF.Round(Engine.Camera.ScreenWidth * viewport.Scale);
        var height = (int)MathF.Round(Engine.Camera.ScreenHeight * viewport.Scale);
        Raylib.BeginScissorMode((int)MathF.Round(viewport.X), (int)MathF.Round(viewport.Y), width, height);
        // A clear honours the scissor and costs far less than a screen-sized quad under software GL.
        Raylib.ClearBackground(Backdrop);
        Raylib.BeginMode2D(new Camera2D(new Vector2(viewport.X, viewport.Y), Vector2.Zero, 0f, viewport.Scale));
        foreach (var drawable in drawList)
            DrawOne(drawable);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    private void DrawOne(Drawable drawable)
    {
        switch (drawable)
        {
            case SpriteRenderer sprite:
                _sprites.Draw(sprite);
                break;
            case UiImage image:
                _sprites.Draw(image);
                break;
            case TextLabel label:
                _text.Draw(label);
                break;
            case LineRenderer line:
                ShapeDrawer.Draw(line);
                break;
            case RoundedPanel panel:
                ShapeDrawer.Draw(panel);
                break;
            case ParticleBurst burst:
                BurstDrawer.Draw(burst);
                break;
        }
    }
}
