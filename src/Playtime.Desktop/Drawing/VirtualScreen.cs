using System.Numerics;
using Playtime.Engine;
using RaylibColor = Raylib_cs.Color;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// Drawing happens in virtual-screen pixels the way raylib counts them (origin top-left, y down);
/// a 2D camera then scales them into the letterboxed part of the window.
/// </summary>
public static class VirtualScreen
{
    public const float PixelsPerUnit = Camera.PixelsPerUnit;

    public static Vector2 FromWorld(Vector3 world) =>
        new(world.X * PixelsPerUnit + Camera.ScreenWidth / 2f, Camera.ScreenHeight / 2f - world.Y * PixelsPerUnit);

    public static Vector2 FromWorld(Vector2 worldSize) => worldSize * PixelsPerUnit;

    public static float FromWorld(float worldLength) => worldLength * PixelsPerUnit;

    public static RaylibColor ToRaylib(this Color32 color) => new(color.R, color.G, color.B, color.A);
}
