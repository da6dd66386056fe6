namespace Playtime.Progress;

/// <summary>The progress file as it is written: per game, per day, the stickers and the daily limit.</summary>
public sealed class ProgressData
{
    /// <summary>By game number, "0" to "11".</summary>
    public Dictionary<string, GameProgress> Games { get; set; } = new();

    /// <summary>By local day, "yyyy-MM-dd".</summary>
    public Dictionary<string, DayProgress> Days { get; set; } = new();

    public int Stickers { get; set; }

    /// <summary>0: no limit.</summary>
    public int DailyLimitMinutes { get; set; }

    /// <summary>The latest day the app has seen, so that a clock set back does not open a fresh day.</summary>
    public string? LatestDay { get; set; }
}
