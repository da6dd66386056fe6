namespace Playtime.Desktop.Drawing;

/// <summary>
/// How many bytes of textures the window keeps (Window:TextureBudgetMiB, 16). Software GL keeps every
/// texture in main memory, so past the budget the pictures no drawable shows that were drawn longest
/// ago are let go (and read again if they come back): memory stays flat however many games a long
/// session visits.
/// </summary>
public sealed class TextureBudget(long limitBytes)
{
    public long Limit => limitBytes;

    /// <summary>The bytes the textures kept take now.</summary>
    public long Bytes { get; private set; }

    /// <summary>How many textures have been let go so far.</summary>
    public int Released { get; private set; }

    public bool IsOver => Bytes > limitBytes;

    public void Charge(long bytes) => Bytes += bytes;

    /// <summary>
    /// Of the textures no drawable shows now, the ones to let go, drawn longest ago first, until the
    /// rest fits; each one is counted as gone as it is handed out.
    /// </summary>
    public IEnumerable<TKey> ToLetGo<TKey>(IEnumerable<(TKey Key, long LastDrawn, long Bytes)> idle)
    {
        foreach (var (key, _, bytes) in idle.OrderBy(t => t.LastDrawn).ToList())
        {
            if (!IsOver)
                yield break;
            Bytes -= bytes;
            Released++;
            yield return key;
        }
    }

    public void Clear() => Bytes = 0;
}
