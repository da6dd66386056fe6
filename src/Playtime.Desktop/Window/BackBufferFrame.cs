using System.Numerics;
using Raylib_cs;

namespace Playtime.Desktop.Window;

/// <summary>
/// Keeps the frame in the window's own back buffer, which is never swapped: a changed frame is drawn
/// over it where it changed and only those boxes are put on the screen (<see cref="GlxSubBuffer"/>).
/// Under software GL this saves what the texture-kept frame costs every frame: a full-window copy
/// into the back buffer and a full-window swap.
/// </summary>
public sealed class BackBufferFrame : IKeptFrame
{
    private readonly GlxSubBuffer _glx;
    private int _width;
    private int _height;

    public BackBufferFrame(GlxSubBuffer glx) => _glx = glx;

    public bool HasFrame { get; private set; }

    public bool BeginFrame(int width, int height)
    {
        // A resized window's back buffer is a new one.
        var kept = HasFrame && width == _width && height == _height;
        _width = width;
        _height = height;
        Raylib.BeginDrawing();
        return kept;
    }

    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        HasFrame = true;
    }

    public void BeginShow()
    {
    }

    public void EndShow(IReadOnlyList<Vector4>? changed)
    {
        if (HasFrame)
        {
            Rlgl.DrawRenderBatchActive();
            if (changed is null)
            {
                _glx.Copy(0, 0, _width, _height, _height);
            }
            else
            {
                foreach (var box in changed)
                    _glx.Copy((int)box.X, (int)box.Y, (int)box.Z, (int)box.W, _height);
            }
        }
        // What ending a drawn frame does besides the swap; the loop paces itself.
        Raylib.PollInputEvents();
    }

    public unsafe byte[] ReadPixels()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
    }
}
