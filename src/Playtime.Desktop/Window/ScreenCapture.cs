using Playtime.Desktop.Drawing;
using Raylib_cs;

namespace Playtime.Desktop.Window;

/// <summary>Saves what the window shows; called after the frame is drawn and before it is presented.</summary>
public static unsafe class ScreenCapture
{
    public static void SavePng(string file)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            var png = RaylibImageCodec.EncodePixels(pixels, image.Width, image.Height);
            var full = Path.GetFullPath(file);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, png);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
