using System.Numerics;
using Playtime.Desktop.Drawing;

namespace Playtime.Desktop.Tests;

/// <summary>The part of a picture that is opaque however it is filtered, which a redraw under it may skip.</summary>
public sealed class OpaqueAreaTests
{
    private const int Size = 100;

    /// <summary>An RGBA picture, opaque where the rule says so, see-through elsewhere.</summary>
    private static byte[] Picture(Func<int, int, byte> alpha)
    {
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
                rgba[(y * Size + x) * 4 + 3] = alpha(x, y);
        }
        return rgba;
    }

    public static TheoryData<string, Func<int, int, byte>, Vector4?> Cases => new()
    {
        // Opaque to the edges: filtering clamps there, so no inset is needed.
        { "opaque to the edges", (_, _) => 255, new Vector4(0f, 0f, 1f, 1f) },
        // A board with a 10-pixel see-through margin: two pixels inside each side of it.
        { "board with a margin", (x, y) => x is >= 10 and < 90 && y is >= 10 and < 90 ? (byte)255 : (byte)0, new Vector4(0.12f, 0.12f, 0.76f, 0.76f) },
        // One pixel of 254 is not opaque: the rectangle stops short of the column at x = 70.
        { "a nearly opaque column", (x, _) => x == 70 ? (byte)254 : (byte)255, new Vector4(0f, 0f, 0.68f, 1f) },
        { "see-through centre", (x, y) => x is > 40 and < 60 && y is > 40 and < 60 ? (byte)0 : (byte)255, null },
        // A thin opaque bar is not worth a cover.
        { "thin bar", (_, y) => y is >= 45 and < 55 ? (byte)255 : (byte)0, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_opaque_rectangle_keeps_inside_the_opaque_pixels(string picture, Func<int, int, byte> alpha, Vector4? expected)
    {
        var found = OpaqueArea.Grow(Picture(alpha), Size, Size);

        Assert.True(Near(expected, found), $"{picture}: expected {expected}, found {found}");
    }

    [Fact]
    public void Every_pixel_a_bilinear_sample_inside_the_rectangle_reads_is_opaque()
    {
        // A rounded board: corners of radius 20 cut away.
        var rgba = Picture((x, y) =>
        {
            var dx = Math.Max(0, Math.Max(20 - x, x - 79));
            var dy = Math.Max(0, Math.Max(20 - y, y - 79));
            return dx * dx + dy * dy <= 400 ? (byte)255 : (byte)0;
        });
        var area = OpaqueArea.Grow(rgba, Size, Size)!.Value;

        // Samples at the rectangle's very edges read the two texels around them in each direction.
        var (left, top) = (area.X * Size, area.Y * Size);
        var (right, bottom) = (left + area.Z * Size, top + area.W * Size);
        foreach (var (u, v) in new[] { (left, top), (right, top), (left, bottom), (right, bottom) })
        {
            for (var x = (int)Math.Floor(u - 0.5f); x <= (int)Math.Floor(u - 0.5f) + 1; x++)
            {
                for (var y = (int)Math.Floor(v - 0.5f); y <= (int)Math.Floor(v - 0.5f) + 1; y++)
                    Assert.True(rgba[(Math.Clamp(y, 0, Size - 1) * Size + Math.Clamp(x, 0, Size - 1)) * 4 + 3] == 255, $"texel ({x}, {y}) is see-through");
            }
        }
        Assert.True(area.Z * area.W > 0.5f, $"the cover {area} is too small to be of use");
    }

    private static bool Near(Vector4? a, Vector4? b) =>
        a is null || b is null ? a is null && b is null : Vector4.Distance(a.Value, b.Value) < 1e-4f;
}
