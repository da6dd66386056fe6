using Playtime.Desktop.Settings;
using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// PNG bytes to textures and back through raylib's decoders, on the CPU only, so it needs no window and
/// may run off the main thread. A decoded texture keeps the checked file and its size; its pixels are
/// inflated only when it is first drawn (on several threads for a scene's first frame), so that the
/// game holds every picture once, compressed, instead of a second raw copy beside the GPU's.
/// </summary>
public sealed unsafe class RaylibImageCodec : IImageCodec
{
    private readonly ImageLimits _limits;
    private readonly Action<string> _log;

    public RaylibImageCodec(ImageLimits limits, Action<string> log)
    {
        _limits = limits;
        _log = log;
    }

    public Texture? Decode(byte[] png)
    {
        if (png is null || !PngHeader.TryReadSize(png, out var width, out var height))
        {
            _log("image: not a PNG file, ignored");
            return null;
        }
        if (width > _limits.MaxWidth || height > _limits.MaxHeight)
        {
            _log($"image: refused a {width} x {height} picture, larger than the {_limits.MaxWidth} x {_limits.MaxHeight} limit");
            return null;
        }
        if (PngCheck.Problem(png) is { } problem)
        {
            _log($"image: {problem}, ignored");
            return null;
        }
        return new Texture(width, height, rgba: null, encoded: png);
    }

    /// <summary>The pixels as rows of RGBA bytes from the top, or null when the file does not decode after all.</summary>
    public static byte[]? Pixels(Texture texture) =>
        texture.Rgba ?? (texture.Encoded is { } png ? DecodePixels(png, texture.Width, texture.Height) : null);

    public byte[] Encode(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (texture.Rgba is { } rgba && rgba.Length == texture.Width * texture.Height * 4 && rgba.Length > 0)
            return EncodePixels(rgba, texture.Width, texture.Height);
        if (texture.Encoded is { } encoded && PngHeader.TryReadSize(encoded, out _, out _))
            return encoded.ToArray();
        if (texture.BackendHandle is Texture2D uploaded)
            return EncodeUploaded(uploaded);
        return [];
    }

    internal static byte[]? DecodePixels(byte[] png, int width, int height)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            if (image.Data == null || image.Width != width || image.Height != height)
                return null;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
        }
        finally
        {
            if (image.Data != null)
                Raylib.UnloadImage(image);
        }
    }

    internal static byte[] EncodePixels(byte[] rgba, int width, int height)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Export(image);
        }
    }

    private static byte[] EncodeUploaded(Texture2D uploaded)
    {
        var image = Raylib.LoadImageFromTexture(uploaded);
        try
        {
            return image.Data == null ? [] : Export(image);
        }
        finally
        {
            if (image.Data != null)
                Raylib.UnloadImage(image);
        }
    }

    private static byte[] Export(Image image)
    {
        var size = 0;
        byte* file;
        fixed (byte* type = ".png\0"u8)
            file = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (file == null)
            return [];
        try
        {
            return new ReadOnlySpan<byte>(file, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(file);
        }
    }
}
