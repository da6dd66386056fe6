using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// The fixed camera: a 1280 x 720 virtual screen (origin bottom-left, y up) showing 10 world units
/// of height, 72 pixels per unit, with the world origin at the screen centre.
/// </summary>
public sealed class Camera
{
    public const float ScreenWidth = 1280f;
    public const float ScreenHeight = 720f;
    public const float WorldHeight = 10f;
    public const float PixelsPerUnit = ScreenHeight / WorldHeight;
    public const float WorldWidth = ScreenWidth / PixelsPerUnit;

    /// <summary>Screen pixels to world units; z is the depth and is kept as the world z.</summary>
    public Vector3 ScreenToWorld(Vector3 screen) => new(
        (screen.X - ScreenWidth / 2f) / PixelsPerUnit,
        (screen.Y - ScreenHeight / 2f) / PixelsPerUnit,
        screen.Z);

    public Vector3 WorldToScreen(Vector3 world) => new(
        world.X * PixelsPerUnit + ScreenWidth / 2f,
        world.Y * PixelsPerUnit + ScreenHeight / 2f,
        world.Z);

    /// <summary>Where the virtual screen sits in a window of any size: as large as fits, centred, letterboxed.</summary>
    public Viewport GetViewport(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new Viewport(0f, 0f, 1f);
        var scale = MathF.Min(windowWidth / ScreenWidth, windowHeight / ScreenHeight);
        return new Viewport((windowWidth - ScreenWidth * scale) / 2f, (windowHeight - ScreenHeight * scale) / 2f, scale);
    }

    /// <summary>A window pixel (origin top-left, y down) to the virtual screen (origin bottom-left, y up).</summary>
    public Vector2 WindowToScreen(Vector2 window, Viewport viewport) => new(
        (window.X - viewport.X) / viewport.Scale,
        ScreenHeight - (window.Y - viewport.Y) / viewport.Scale);
}
