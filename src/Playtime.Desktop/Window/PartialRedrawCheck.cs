using System.Globalization;
using Playtime.Desktop.Drawing;
using Playtime.Engine;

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

    public void Compare(IKeptFrame partial, int width, int height, DrawListRenderer renderer, IReadOnlyList<Drawable> drawList, Viewport viewport)
    {
        _frame++;
        var left = partial.ReadPixels();
        // The full frame is drawn where the partial one was, so that both are drawn to the same kind of buffer.
        var target = partial is BackBufferFrame ? partial : _full;
        target.BeginFrame(width, height);
        renderer.Draw(drawList, viewport);
        target.EndFrame();
        var right = target.ReadPixels();
        _checked++;
        if (left.Length != right.Length)
        {
            Report("the two buffers could not be read alike");
            return;
        }
        var first = left.AsSpan().CommonPrefixLength(right);
        if (first < left.Length)
        {
            var pixel = first / 4;
            var differing = 0;
            for (var i = 0; i < left.Length; i += 4)
                differing += left.AsSpan(i, 4).SequenceEqual(right.AsSpan(i, 4)) ? 0 : 1;
            Report(string.Create(CultureInfo.InvariantCulture, $"{differing} pixels differ, the first at ({pixel % width}, {pixel / width})"));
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
