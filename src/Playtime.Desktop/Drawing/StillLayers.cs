using Playtime.Engine;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// The drawables that hold still while others move (the board, the cards and their pictures and
/// words under a party's confetti), drawn once, in their order, into a buffer of their own. A box drawn again then starts from a copy of that buffer instead of painting those layers
/// again, blended, under every moving piece: under software GL a frame costs what it paints. That
/// holds for a box where every moving drawable it meets lies above every kept one it meets; other
/// boxes are drawn layer by layer as before. Keeping costs a full draw and a buffer the size of the
/// window, so it is done only after a few frames in a row have each blended a good part of the
/// screen in settled layers over an opaque cover (a copy costs what drawing that cover costs); what is kept no longer counts once one of its drawables changes or
/// goes, or the window changes size, and the buffer is let go when no box has used it for a while.
/// </summary>
public sealed class StillLayers : IDisposable
{
    /// <summary>Frames in a row a drawable must look the same to be kept.</summary>
    public const int SettleFrames = 8;

    /// <summary>Frames in a row that must each paint at least <see cref="WorthShare"/> in settled drawables before they are kept.</summary>
    public const int BusyFrames = 3;

    /// <summary>The share of the screen's pixels a frame must paint in settled drawables to count as busy.</summary>
    public const float WorthShare = 0.08f;

    /// <summary>Frames drawn in a row with no box started from the buffer before it is let go.</summary>
    public const int IdleFrames = 90;

    private readonly Dictionary<Drawable, (Look Look, int Order)> _kept = new(ReferenceEqualityComparer.Instance);
    private readonly List<bool> _isKept = [];
    private readonly ColorBuffer? _buffer;
    private Viewport _viewport;
    private (int Width, int Height) _size;
    private int _busy;
    private int _idle;

    /// <param name="buffer">Where the drawables are kept; null for the bookkeeping alone.</param>
    public StillLayers(ColorBuffer? buffer) => _buffer = buffer;

    /// <summary>After <see cref="BeginFrame"/>: whether the buffer holds drawables of this frame as they look now.</summary>
    public bool Holds { get; private set; }

    /// <summary>After <see cref="BeginFrame"/>: whether to draw the settled drawables into the buffer now, before the boxes.</summary>
    public bool KeepNow { get; private set; }

    /// <summary>The buffer's main memory, while it is loaded.</summary>
    public long Bytes => _buffer?.Bytes ?? 0L;

    /// <summary>Whether a drawable has looked the same long enough to be kept.</summary>
    public static bool IsSettled(int stillFor) => stillFor >= SettleFrames;

    /// <summary>After <see cref="BeginFrame"/>: whether the buffer holds the drawable at this index of the list.</summary>
    public bool IsKept(int index) => Holds && _isKept[index];

    /// <summary>
    /// A frame drawn in parts starts: checks that every drawable the buffer holds is still in the
    /// list, in the same order and with the same look, and says whether to keep afresh.
    /// </summary>
    public void BeginFrame(IReadOnlyList<Drawable> drawList, IReadOnlyList<Look> looks, Viewport viewport, (int Width, int Height) size)
    {
        Holds = _kept.Count > 0 && size == _size && viewport == _viewport && Check(drawList, looks);
        KeepNow = _busy >= BusyFrames;
    }

    /// <summary>
    /// True when a box that meets the drawables <paramref name="meets"/> (indices in list order) can
    /// start from the buffer: it meets at least one kept drawable, and every one it meets that is
    /// not kept lies above every kept one. <paramref name="firstOnTop"/> is then the index of the first
    /// drawable not kept (the list's length if none).
    /// </summary>
    public bool Serves(IReadOnlyList<int> meets, int listLength, out int firstOnTop)
    {
        if (!Holds)
        {
            firstOnTop = listLength;
            return false;
        }
        return Underneath(meets, _isKept, null, listLength, out firstOnTop);
    }

    /// <summary>True when the box could start from the buffer if it held every settled drawable: what keeping them afresh would save there.</summary>
    public static bool SettledUnderneath(IReadOnlyList<int> meets, IReadOnlyList<int> stillFor) =>
        Underneath(meets, null, stillFor, stillFor.Count, out _);

    /// <summary>
    /// At least one of <paramref name="meets"/> is held (kept, or else settled), and every one that is
    /// not lies above every one that is.
    /// </summary>
    private static bool Underneath(IReadOnlyList<int> meets, List<bool>? kept, IReadOnlyList<int>? stillFor, int listLength, out int firstOnTop)
    {
        firstOnTop = listLength;
        var any = false;
        for (var m = 0; m < meets.Count; m++)
        {
            var index = meets[m];
            if (kept?[index] ?? IsSettled(stillFor![index]))
            {
                if (firstOnTop < listLength)
                    return false;
                any = true;
            }
            else if (firstOnTop == listLength)
            {
                firstOnTop = index;
            }
        }
        return any;
    }

    /// <summary>The buffer now holds the settled drawables of this frame, as they look in it.</summary>
    public void Kept(IReadOnlyList<Drawable> drawList, IReadOnlyList<Look> looks, IReadOnlyList<int> stillFor, Viewport viewport, (int Width, int Height) size)
    {
        _kept.Clear();
        _isKept.Clear();
        for (var i = 0; i < drawList.Count; i++)
        {
            var settled = IsSettled(stillFor[i]);
            _isKept.Add(settled);
            if (settled)
                _kept[drawList[i]] = (looks[i], _kept.Count);
        }
        _viewport = viewport;
        _size = size;
        Holds = _kept.Count > 0;
        KeepNow = false;
        _busy = 0;
    }

    /// <summary>
    /// A frame drawn in parts ends: <paramref name="settledPainted"/> is what its boxes painted in
    /// settled drawables, layer by layer, where all of them lie under the drawables that move (window
    /// pixels: what keeping them would have saved); <paramref name="copied"/> whether any box started
    /// from the buffer.
    /// </summary>
    public void EndFrame(float settledPainted, float screenPixels, bool copied)
    {
        _busy = settledPainted >= WorthShare * screenPixels ? _busy + 1 : 0;
        _idle = copied ? 0 : _idle + 1;
        if (_idle >= IdleFrames)
            Release();
    }

    /// <summary>Lets the buffer go; the drawables are kept again when frames are busy again.</summary>
    public void Release()
    {
        _kept.Clear();
        _isKept.Clear();
        Holds = false;
        _idle = 0;
        _buffer?.Dispose();
    }

    public void Dispose() => Release();

    /// <summary>Every kept drawable is in the list, in the order kept, looking as it did; marks which indices they are.</summary>
    private bool Check(IReadOnlyList<Drawable> drawList, IReadOnlyList<Look> looks)
    {
        _isKept.Clear();
        var found = 0;
        for (var i = 0; i < drawList.Count; i++)
        {
            var kept = _kept.TryGetValue(drawList[i], out var was);
            // Drawn in another order, two kept drawables that overlap would come out the other way round.
            if (kept && (!looks[i].SameAs(was.Look) || was.Order != found))
                return false;
            _isKept.Add(kept);
            found += kept ? 1 : 0;
        }
        return found == _kept.Count;
    }
}
