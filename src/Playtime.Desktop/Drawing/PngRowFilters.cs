/*
 * Validates inflated PNG data that arrives in blocks of any length. The constructor lists a run of
 * equally long rows for each non-empty pass, and Accept walks these runs, keeping its place in
 * fields between calls, so blocks must come in stream order and an instance serves one image.
 */
namespace Playtime.Desktop.Drawing;

/// <summary>Follows the inflated image data row by row (pass by pass when interlaced) and checks each row's filter byte.</summary>
internal sealed class PngRowFilters
{
    private const byte LastFilterType = 4;

    private readonly List<(long RowLength, long Rows)> _runs = [];
    private int _run;
    private long _rowsDone;
    private long _offsetInRow;

    public PngRowFilters(PngImageHeader header)
    {
        if (!header.Interlaced)
        {
            Add(header.Width, header.Height, header.BitsPerPixel);
            return;
        }
        foreach (var pass in PngCheck.Passes)
            Add(PngCheck.PassExtent(header.Width, pass.X0, pass.DX), PngCheck.PassExtent(header.Height, pass.Y0, pass.DY), header.BitsPerPixel);
    }

    /// <summary>False at the first row whose filter type is unknown.</summary>
    public bool Accept(ReadOnlySpan<byte> data)
    {
        var at = 0;
        while (at < data.Length && _run < _runs.Count)
        {
            var (rowLength, rows) = _runs[_run];
            // Offset 0 is the filter byte; a block that resumes mid-row starts at a later offset
            // and skips this test.
            if (_offsetInRow == 0 && data[at] > LastFilterType)
                return false;
            var step = (int)Math.Min(rowLength - _offsetInRow, data.Length - at);
            at += step;
            _offsetInRow += step;
            if (_offsetInRow < rowLength)
                continue;
            _offsetInRow = 0;
            if (++_rowsDone < rows)
                continue;
            _rowsDone = 0;
            _run++;
        }
        // Bytes left over after the last run also give false.
        return at == data.Length;
    }

    private void Add(int width, int height, int bitsPerPixel)
    {
        // An empty pass has no filter bytes either: at width 1, the pass starting at column 4 adds
        // no run.
        if (width > 0 && height > 0)
            _runs.Add((1 + PngCheck.RowBytes(width, bitsPerPixel), height));
    }
}
