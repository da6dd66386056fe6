using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Playtime.Desktop.Diagnostics;

/// <summary>
/// With PLAYTIME_DEBUG_REDRAW=SECONDS, writes one line every so many seconds to standard error: how
/// many frames were drawn (and how many in full, and how often the still layers were kept), and
/// per frame the boxes drawn again (and how many started from the still layers), the window
/// pixels they hold, the drawables drawn into them, the batches sent to the GL (every box and every
/// change of picture starts one) and the pixels those drawables paint, which over the pixels redrawn
/// is the overdraw. Under software GL the painted pixels are most of what a frame costs. Otherwise
/// it does nothing.
/// </summary>
public sealed class RedrawCounts
{
    public const string Variable = "PLAYTIME_DEBUG_REDRAW";

    private readonly double _every;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _next;
    private int _frames;
    private int _full;
    private int _kept;
    private long _copies;
    private long _boxes;
    private double _pixels;
    private long _drawn;
    private long _batches;
    private double _painted;
    private double _screen;
    private object? _lastContent;

    private RedrawCounts(double every)
    {
        _every = every;
        _next = every;
    }

    /// <summary>Counts when the variable names a number of seconds (0.1 to 3600), else null.</summary>
    public static RedrawCounts? FromEnvironment() =>
        double.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.Float, CultureInfo.InvariantCulture, out var every) && every is >= 0.1 and <= 3600
            ? new RedrawCounts(every)
            : null;

    /// <summary>A frame starts; <paramref name="full"/> when it is drawn whole, over the screen's window pixels.</summary>
    public void BeginFrame(bool full, Vector4 screen)
    {
        _frames++;
        _full += full ? 1 : 0;
        _screen = screen.Z * screen.W;
        if (full)
            Box(screen);
    }

    /// <summary>A box (window pixels) is cleared or drawn again.</summary>
    public void Box(Vector4 pixels)
    {
        _boxes++;
        _batches++;
        _pixels += pixels.Z * pixels.W;
        _lastContent = null;
    }

    /// <summary>
    /// A drawable is drawn into the current box: <paramref name="painted"/> is the window pixels it
    /// covers there, <paramref name="content"/> what it samples (a picture, a font; null for shapes).
    /// </summary>
    public void Drawn(float painted, object? content)
    {
        _drawn++;
        _painted += painted;
        if (!ReferenceEquals(content, _lastContent))
            _batches++;
        _lastContent = content;
    }

    /// <summary>The layers that hold still were drawn into a buffer of their own.</summary>
    public void Kept() => _kept++;

    /// <summary>The current box starts from a copy of the still layers' buffer: <paramref name="pixels"/> window pixels copied.</summary>
    public void Copied(float pixels)
    {
        _copies++;
        Drawn(pixels, this);
    }

    public void EndFrame()
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (now < _next)
            return;
        _next = now + _every;
        if (_frames > 0)
        {
            var n = (double)_frames;
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"redraw: {_frames} frames ({_full} full, still layers kept {_kept} times); a frame: {_boxes / n:F1} boxes ({_copies / n:F1} from the still layers), {_pixels / n:F0} pixels redrawn ({_pixels / n / Math.Max(1, _screen) * 100:F1} % of the screen), {_drawn / n:F1} drawables drawn, {_batches / n:F1} batches, {_painted / n:F0} pixels painted (overdraw {_painted / Math.Max(1, _pixels):F2})"));
        }
        _frames = _full = _kept = 0;
        _boxes = _drawn = _batches = _copies = 0;
        _pixels = _painted = 0;
    }
}
