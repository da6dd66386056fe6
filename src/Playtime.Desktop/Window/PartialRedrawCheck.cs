using System.Globalization;
using Playtime.Desktop.Drawing;
using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Window;

/// <summary>
/// With Window:CheckPartialRedraw, every frame drawn only in parts is drawn again in full into a
/// second buffer and the two are compared pixel by pixel; a difference is logged with where it
/// starts. Slow (two frames and two read-backs a tick): for tests and for checking by hand.
/// </summary>
public sealed class PartialRedrawCheck : IDisposable
{
    private const int MostReported = 5;

    private readonly FrameCache _full = new();
    private readonly Action<string> _log;
    private int _frame;
    private int _checked;
    private int _differed;

    public PartialRedrawCheck(Action<string> log) => _log = log;

    public unsafe void Compare(FrameCache partial, int width, int height, DrawListRenderer renderer, IReadOnlyList<Drawable> drawList, Viewport viewport)
    {
        _frame++;
        _full.BeginFrame(width, height);
        renderer.Draw(drawList, viewport);
        _full.EndFrame();
        var a = Raylib.LoadImageFromTexture(partial.Texture);
        var b = Raylib.LoadImageFromTexture(_full.Texture);
        try
        {
            _checked++;
            var bytes = a.Width * a.Height * 4;
            if (a.Width != b.Width || a.Height != b.Height || a.Data is null || b.Data is null)
            {
                Report("the two buffers could not be read alike");
                return;
            }
            var left = new ReadOnlySpan<byte>(a.Data, bytes);
            var right = new ReadOnlySpan<byte>(b.Data, bytes);
            var first = left.CommonPrefixLength(right);
            if (first < bytes)
            {
                var pixel = first / 4;
                var differing = 0;
                for (var i = 0; i < bytes; i += 4)
                    differing += left.Slice(i, 4).SequenceEqual(right.Slice(i, 4)) ? 0 : 1;
                // The buffer's rows run from the bottom of the window up.
                Report(string.Create(CultureInfo.InvariantCulture, $"{differing} pixels differ, the first at ({pixel % a.Width}, {a.Height - 1 - pixel / a.Width})"));
            }
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }

    public void Dispose()
    {
        if (_checked > 0)
            _log($"window: {_checked} partial redraws checked against a full redraw, {_differed} differed");
        _full.Dispose();
    }

    private void Report(string what)
    {
        if (++_differed <= MostReported)
            _log($"window: the partial redraw of frame {_frame} differs from a full redraw: {what}");
    }
}
