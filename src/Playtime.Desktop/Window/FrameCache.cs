using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Playtime.Desktop.Window;

/// <summary>
/// Keeps the last drawn frame in an off-screen buffer, so that a changed frame draws again only its
/// changed parts and a repaint of a still screen is one buffer copy instead of drawing every sprite
/// again. Showing it copies the whole buffer into the window and swaps.
/// </summary>
public sealed partial class FrameCache : IKeptFrame
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private RenderTexture2D _target;
    private int _width;
    private int _height;

    public bool HasFrame { get; private set; }

    public bool BeginFrame(int width, int height)
    {
        var kept = HasFrame;
        if (width != _width || height != _height || _target.Id == 0)
        {
            Release();
            _target = LoadColorOnly(Math.Max(1, width), Math.Max(1, height));
            _width = width;
            _height = height;
            kept = false;
        }
        Raylib.BeginTextureMode(_target);
        return kept;
    }

    public void EndFrame()
    {
        Raylib.EndTextureMode();
        HasFrame = true;
    }

    /// <summary>Copies the kept frame into the window's back buffer.</summary>
    public void BeginShow()
    {
        Raylib.BeginDrawing();
        if (!HasFrame)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    /// <summary>Swaps: the window shows the whole frame, whatever changed.</summary>
    public void EndShow(IReadOnlyList<Vector4>? changed) => Raylib.EndDrawing();

    public unsafe byte[] ReadPixels()
    {
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            var pixels = new byte[_width * _height * 4];
            var source = new ReadOnlySpan<byte>(image.Data, pixels.Length);
            var row = _width * 4;
            // The texture's rows run from the bottom of the window up.
            for (var y = 0; y < _height; y++)
                source.Slice((_height - 1 - y) * row, row).CopyTo(pixels.AsSpan(y * row, row));
            for (var i = 3; i < pixels.Length; i += 4)
                pixels[i] = 255;
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Release();

    /// <summary>raylib's render texture with no depth buffer: 2D drawing never tests depth, and under software GL that buffer is another 4 bytes a pixel of main memory.</summary>
    private static unsafe RenderTexture2D LoadColorOnly(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    private void Release()
    {
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        _target = default;
        HasFrame = false;
    }

    // The binding's own declaration of this call has lost its parameters, so it is declared here as raylib 5.5 exports it.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
