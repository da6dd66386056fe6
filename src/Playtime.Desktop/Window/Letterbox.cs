using System.Numerics;

namespace Playtime.Desktop.Window;

/// <summary>
/// Where the fixed 1280 x 720 virtual screen sits in a window of any size: as large as fits, centred,
/// with bars on the two other sides. Window pixels have their origin top-left with y down; virtual
/// pixels bottom-left with y up, as the engine counts them.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public const int VirtualWidth = 1280;

    public const int VirtualHeight = 720;

    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, windowWidth);
        var height = Math.Max(1, windowHeight);
        var scale = Math.Min(width / (float)VirtualWidth, height / (float)VirtualHeight);
        return new Letterbox(scale, (width - VirtualWidth * scale) / 2f, (height - VirtualHeight * scale) / 2f);
    }

    public float Width => VirtualWidth * Scale;

    public float Height => VirtualHeight * Scale;

    public Vector2 WindowToVirtual(Vector2 window) =>
        new((window.X - OffsetX) / Scale, VirtualHeight - (window.Y - OffsetY) / Scale);

    public Vector2 VirtualToWindow(Vector2 screen) =>
        new(OffsetX + screen.X * Scale, OffsetY + (VirtualHeight - screen.Y) * Scale);
}
