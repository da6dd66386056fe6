using System.Numerics;
using Playtime.Desktop.Drawing;
using Raylib_cs;

namespace Playtime.Desktop.Window;

/// <summary>
/// Keeps the last drawn frame in an off-screen buffer, so that a changed frame draws again only its
/// changed parts and a repaint of a still screen is one buffer copy instead of drawing every sprite
/// again. Showing it copies the whole buffer into the window and swaps.
/// </summary>
public sealed class FrameCache : IKeptFrame
{
    private readonly ColorBuffer _buffer = new();

    public bool HasFrame { get; private set; }

    public bool BeginFrame(int width, int height)
    {
        var kept = _buffer.Fit(width, height) && HasFrame;
        _buffer.BeginDrawing();
        return kept;
    }

    public void EndFrame()
    {
        _buffer.EndDrawing();
        HasFrame = true;
    }

    /// <summary>Copies the kept frame into the window's back buffer.</summary>
    public void BeginShow()
    {
        Raylib.BeginDrawing();
        if (HasFrame)
            _buffer.CopyToWindow(0, 0, _buffer.Width, _buffer.Height);
    }

    /// <summary>Swaps: the window shows the whole frame, whatever changed.</summary>
    public void EndShow(IReadOnlyList<Vector4>? changed) => Raylib.EndDrawing();

    public unsafe byte[] ReadPixels()
    {
        var image = Raylib.LoadImageFromTexture(_buffer.Texture);
        try
        {
            var width = _buffer.Width;
            var height = _buffer.Height;
            var pixels = new byte[width * height * 4];
            var source = new ReadOnlySpan<byte>(image.Data, pixels.Length);
            var row = width * 4;
            // The texture's rows run from the bottom of the window up.
            for (var y = 0; y < height; y++)
                source.Slice((height - 1 - y) * row, row).CopyTo(pixels.AsSpan(y * row, row));
            for (var i = 3; i < pixels.Length; i += 4)
                pixels[i] = 255;
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        _buffer.Dispose();
        HasFrame = false;
    }
}
