using System.Numerics;
using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// Finds a rectangle of a picture where every pixel is fully opaque (a background, the inside of the
/// bubble game's board), as a share of the picture: what is drawn under that part of it never shows,
/// so a redraw there can start from this picture. The rectangle is kept two pixels inside the opaque
/// ones, so that bilinear filtering near its edge never reaches a see-through pixel.
/// </summary>
public static class OpaqueArea
{
    private const int Inset = 2;

    /// <summary>Only for pictures drawn without mipmaps: a smaller level blurs see-through pixels inwards.</summary>
    public static unsafe Vector4? Find(Image image)
    {
        if (image.Data is null || image.Mipmaps > 1 || image.Width <= 4 * Inset || image.Height <= 4 * Inset)
            return null;
        switch (image.Format)
        {
            case PixelFormat.UncompressedR8G8B8:
            case PixelFormat.UncompressedGrayscale:
                // No alpha channel: opaque to the edges, which clamped filtering repeats.
                return new Vector4(0f, 0f, 1f, 1f);
            case PixelFormat.UncompressedR8G8B8A8:
                var alpha = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
                return Grow(alpha, image.Width, image.Height);
            default:
                return null;
        }
    }

    /// <summary>
    /// Grows a rectangle from the centre, a row or a column at a time on each side, while the new row
    /// or column is all opaque; on a rounded board it stops at the corners' curve.
    /// </summary>
    internal static Vector4? Grow(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int left = width / 2, right = left, top = height / 2, bottom = top;
        if (rgba[(top * width + left) * 4 + 3] != 255)
            return null;
        var grew = true;
        while (grew)
        {
            grew = false;
            if (left > 0 && Opaque(rgba, width, left - 1, left - 1, top, bottom))
            {
                left--;
                grew = true;
            }
            if (right < width - 1 && Opaque(rgba, width, right + 1, right + 1, top, bottom))
            {
                right++;
                grew = true;
            }
            if (top > 0 && Opaque(rgba, width, left, right, top - 1, top - 1))
            {
                top--;
                grew = true;
            }
            if (bottom < height - 1 && Opaque(rgba, width, left, right, bottom + 1, bottom + 1))
            {
                bottom++;
                grew = true;
            }
        }
        // Inset from the first see-through pixel beyond each side; a side that reached the picture's
        // edge needs none, as filtering clamps there.
        var x0 = left == 0 ? 0 : left + Inset;
        var y0 = top == 0 ? 0 : top + Inset;
        var x1 = right == width - 1 ? width : right + 1 - Inset;
        var y1 = bottom == height - 1 ? height : bottom + 1 - Inset;
        if (x1 - x0 < width / 4 || y1 - y0 < height / 4)
            return null;
        return new Vector4((float)x0 / width, (float)y0 / height, (float)(x1 - x0) / width, (float)(y1 - y0) / height);
    }

    private static bool Opaque(ReadOnlySpan<byte> rgba, int width, int x0, int x1, int y0, int y1)
    {
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (rgba[(y * width + x) * 4 + 3] != 255)
                    return false;
            }
        }
        return true;
    }
}
