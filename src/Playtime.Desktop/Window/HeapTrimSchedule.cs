using Playtime.Desktop.Platform;

namespace Playtime.Desktop.Window;

/// <summary>
/// Gives the native heap's free pages back once the pictures have settled: a second after the last
/// upload or release of a texture (a new scene, a new question), not once per picture.
/// </summary>
public sealed class HeapTrimSchedule
{
    public const double SettleSeconds = 1.0;

    private int _seenTurnover;
    private double? _due;

    /// <summary>Called every tick with the time and the texture cache's turnover; true when it gave pages back.</summary>
    public bool Tick(double now, int turnover, Action giveBack)
    {
        if (turnover != _seenTurnover)
        {
            _seenTurnover = turnover;
            _due = now + SettleSeconds;
            return false;
        }
        if (_due is not { } due || now < due)
            return false;
        _due = null;
        giveBack();
        return true;
    }

    /// <summary>The default action: the C library's trim.</summary>
    public static void GiveBack() => MallocTuning.GiveBackFreePages();
}
