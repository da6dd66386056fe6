namespace Playtime.Progress;

/// <summary>One day's record: the seconds played, the extra minutes a grown-up gave, the stickers earned.</summary>
public sealed class DayProgress
{
    public double Seconds { get; set; }

    public int ExtraMinutes { get; set; }

    public int Stickers { get; set; }
}
