using System.Numerics;
using Raylib_cs;

namespace Playtime.Desktop.Window;

/// <summary>
/// Keeps the frame in the window's own back buffer: a changed frame is drawn over it where it changed
/// and only those boxes are put on the screen (<see cref="GlxSubBuffer"/>). Under software GL this
/// saves what the texture-kept frame costs every frame: a full-window copy into the back buffer and a
/// full-window swap. The buffer is swapped only around a change of size (see <see cref="GlxSubBuffer.Swap"/>)
/// and after an X error, when the frame is drawn and shown whole.
/// </summary>
public sealed class BackBufferFrame : IKeptFrame
{
    private readonly GlxSubBuffer _glx;
    private int _width;
    private int _height;
    private bool _drawn;
    // From a resize or a refused request until a frame drawn whole has been swapped onto the screen.
    private bool _showWhole;

    public BackBufferFrame(GlxSubBuffer glx) => _glx = glx;

    /// <summary>False after an X error too, so that the loop draws the frame again.</summary>
    public bool HasFrame => _drawn && !XErrorTrap.IsPending;

    public bool BeginFrame(int width, int height)
    {
        if (XErrorTrap.TakeError() || width != _width || height != _height)
            _showWhole = true;
        // The back buffer keeps its old size until a swap: drawn into first, the frame would reach
        // a window of another height shifted by the change, and a bigger one as an X error.
        if (_showWhole && _drawn)
            _glx.Swap();
        var kept = _drawn && !_showWhole;
        _width = width;
        _height = height;
        Raylib.BeginDrawing();
        return kept;
    }

    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        _drawn = true;
    }

    public void BeginShow()
    {
    }

    public void EndShow(IReadOnlyList<Vector4>? changed)
    {
        if (_drawn)
        {
            Rlgl.DrawRenderBatchActive();
            if (_showWhole)
            {
                // At the size the back buffer took from the window, whatever the window says now.
                _glx.Swap();
                _showWhole = false;
            }
            else if (changed is null)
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
