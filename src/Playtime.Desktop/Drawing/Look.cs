using System.Numerics;
using Playtime.Engine;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// What one drawable puts on the virtual screen: where (a box, X, Y, width and height, that holds
/// every pixel it draws) and with what (the figures its drawer reads). Two equal looks draw the same
/// pixels; a moving look (a live burst) is never equal to anything, as its pieces move every frame.
/// </summary>
public readonly record struct Look(Vector4 Bounds, Vector4 Shape, float Extra, object? Content, Color32 First, Color32 Second, int Flags, bool Moving)
{
    public bool IsEmpty => Bounds.Z <= 0f || Bounds.W <= 0f;

    public bool SameAs(in Look other) => !Moving && !other.Moving && Equals(other);

    public static Vector4 Box(float left, float top, float right, float bottom) =>
        new(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
}
