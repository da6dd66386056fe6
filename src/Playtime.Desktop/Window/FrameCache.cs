using System.Runtime.InteropServices;
using Raylib_cs;

namespace Playtime.Desktop.Window;

/// <summary>
/// Keeps the last drawn frame in an off-screen buffer, so that the once-a-second repaint of a still
/// screen is one buffer copy instead of drawing every sprite again (most of a still screen's cost
/// under software GL).
/// </summary>
public sealed partial class FrameCache : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private RenderTexture2D _target;
    private int _width;
    private int _height;

    public bool HasFrame { get; private set; }

    /// <summary>The kept frame's colour texture, for comparing two frames' pixels.</summary>
    internal Texture2D Texture => _target.Texture;

    /// <summary>Starts drawing into the kept frame; true when it still holds the last frame (same size), so that only changes need drawing.</summary>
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

    /// <summary>Copies the kept frame into the window's back buffer; call between BeginDrawing and EndDrawing.</summary>
    public void Present()
    {
        if (!HasFrame)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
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
