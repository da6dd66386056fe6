using System.Numerics;
using StbImageSharp;

namespace Playtime.Tests.Support;

/// <summary>
/// What a shipped picture really draws, read from its pixels: how far its opaque part reaches from the
/// middle in a direction, and how tall it stands, each as a share of the picture's side.
/// </summary>
public sealed class PictureOutline
{
    /// <summary>A pixel at least this opaque counts as drawn.</summary>
    public const byte Drawn = 128;

    private readonly ImageResult _image;

    private PictureOutline(ImageResult image) => _image = image;

    /// <summary>The picture at a resource path ("images/ui/empty-box") of the shipped assets.</summary>
    public static PictureOutline Of(string resourcePath)
    {
        using var file = File.OpenRead(Path.Combine(AppHost.AssetsRoot, resourcePath + ".png"));
        return new PictureOutline(ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha));
    }

    public int Width => _image.Width;

    /// <summary>From the middle outwards along <paramref name="direction"/>, the share of the width to the last drawn pixel.</summary>
    public float Reach(Vector2 direction)
    {
        var step = Vector2.Normalize(direction) * 0.25f;
        var middle = new Vector2(_image.Width, _image.Height) / 2f;
        var last = 0f;
        for (var at = middle; Inside(at); at += step)
        {
            if (Alpha((int)at.X, (int)at.Y) >= Drawn)
                last = Vector2.Distance(at, middle);
        }
        return last / _image.Width;
    }

    /// <summary>The height of the drawn part (its highest to its lowest drawn row) as a share of the picture's height.</summary>
    public float DrawnHeight()
    {
        int top = -1, bottom = -1;
        for (var y = 0; y < _image.Height; y++)
        {
            for (var x = 0; x < _image.Width; x++)
            {
                if (Alpha(x, y) < Drawn)
                    continue;
                if (top < 0)
                    top = y;
                bottom = y;
                break;
            }
        }
        return top < 0 ? 0f : (bottom - top + 1f) / _image.Height;
    }

    private bool Inside(Vector2 at) => at.X >= 0f && at.Y >= 0f && at.X < _image.Width && at.Y < _image.Height;

    private byte Alpha(int x, int y) => _image.Data[((y * _image.Width) + x) * 4 + 3];
}
