using System.Runtime.InteropServices;
using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// An off-screen colour buffer the size of the window, drawn into as raylib draws into a render
/// texture, and copied into the window's back buffer whole or a box at a time. It has no depth
/// buffer: 2D drawing never tests depth, and under software GL that buffer is another 4 bytes a
/// pixel of main memory.
/// </summary>
public sealed partial class ColorBuffer : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private RenderTexture2D _target;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool IsLoaded => _target.Id != 0;

    /// <summary>The main memory its pixels take.</summary>
    public long Bytes => IsLoaded ? 4L * Width * Height : 0L;

    public Texture2D Texture => _target.Texture;

    /// <summary>Makes it this size; false when it was loaded afresh, and so holds no picture yet.</summary>
    public bool Fit(int width, int height)
    {
        if (IsLoaded && width == Width && height == Height)
            return true;
        Dispose();
        Width = width;
        Height = height;
        _target = LoadColorOnly(Math.Max(1, width), Math.Max(1, height));
        return false;
    }

    /// <summary>Draws go into the buffer until <see cref="EndDrawing"/>, with the same projection as the window's.</summary>
    public void BeginDrawing() => Raylib.BeginTextureMode(_target);

    public void EndDrawing() => Raylib.EndTextureMode();

    /// <summary>
    /// Draws a box of it (window pixels from the top left) at the same place of the current target,
    /// texel for pixel: its texture is sampled at the nearest texel, so a pixel comes out as it was
    /// kept. Blending is the caller's.
    /// </summary>
    public void Draw(int x, int y, int width, int height)
    {
        if (!IsLoaded || width <= 0 || height <= 0)
            return;
        // The texture's rows run from the bottom of the window up: a negative height turns them over.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(x, Height - (y + height), width, -height), new System.Numerics.Vector2(x, y), Color.White);
    }

    /// <summary>Copies a box (window pixels from the top left) into the same place of the window's back buffer; the scissor test must be off.</summary>
    public void CopyToWindow(int x, int y, int width, int height) => Copy(_target.Id, 0, x, y, width, height);

    /// <summary>Copies a box of the window's back buffer into the same place of this buffer, which must be its size; the scissor test must be off.</summary>
    public void CopyFromWindow(int x, int y, int width, int height) => Copy(0, _target.Id, x, y, width, height);

    private void Copy(uint from, uint to, int x, int y, int width, int height)
    {
        if (!IsLoaded || width <= 0 || height <= 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // GL counts rows from the bottom, in both buffers alike; the call takes corners, not sizes.
        var bottom = Height - (y + height);
        BlitFramebuffer(x, bottom, x + width, bottom + height, x, bottom, x + width, bottom + height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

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

    // The binding's own declaration of this call has lost its parameters, so it is declared here as raylib 5.5 exports it.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
