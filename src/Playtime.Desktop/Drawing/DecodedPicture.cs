using System.Numerics;
using Playtime.Engine;
using Raylib_cs;
using EngineTexture = Playtime.Engine.Texture;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// A picture decoded on the CPU for upload, with its mipmaps where it needs them and its fully
/// opaque part. Mipmaps are built here: under software GL, building them on the "GPU" costs more
/// than the whole rest of the first frame.
/// </summary>
public readonly record struct DecodedPicture(Image Image, Vector4? Opaque)
{
    /// <summary>The sprite's picture from its file or its decoded texture; null when it cannot be read. Safe on any thread.</summary>
    public static DecodedPicture? Decode(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var image = sprite.Texture is { } decoded ? CopyPixels(decoded) : LoadFile(sprite.FilePath);
        if (image is not { } ready)
            return null;
        if (NeedsMipmaps(ready.Width, ready.Height))
            Raylib.ImageMipmaps(ref ready);
        return new DecodedPicture(ready, OpaqueArea.Find(ready));
    }

    /// <summary>
    /// Screen-sized pictures (backgrounds, the board) are drawn at about 1:1 on the virtual screen and
    /// only scaled down in small windows, where bilinear filtering is enough: mipmaps would add a third
    /// to their memory and to the first frame's upload for nothing visible. Smaller pictures are shown
    /// at many sizes and keep them.
    /// </summary>
    internal static bool NeedsMipmaps(int width, int height) =>
        width < Engine.Camera.ScreenWidth * 0.8f || height < Engine.Camera.ScreenHeight * 0.8f;

    private static Image? LoadFile(string? file)
    {
        if (file is null)
            return null;
        var image = Raylib.LoadImage(file);
        return Raylib.IsImageValid(image) ? image : null;
    }

    private static unsafe Image? CopyPixels(EngineTexture decoded)
    {
        if (decoded.Rgba is null && decoded.Encoded is { } png)
        {
            // Kept in the channels the file has (an opaque background stays RGB): the GL takes every
            // format the decoder gives, and converting a screen-sized picture here went through four
            // floats a pixel, 14 MiB at start-up.
            var image = Raylib.LoadImageFromMemory(".png", png);
            return Raylib.IsImageValid(image) ? image : null;
        }
        if (decoded.Rgba is not { } rgba || rgba.Length == 0 || rgba.Length != decoded.Width * decoded.Height * 4)
            return null;
        fixed (byte* pixels = rgba)
        {
            var view = new Image
            {
                Data = pixels,
                Width = decoded.Width,
                Height = decoded.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.ImageCopy(view);
        }
    }
}
