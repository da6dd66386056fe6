using System.Text.Json.Serialization;

namespace Playtime.Progress;

/// <summary>One day's record: the seconds played, the extra minutes a grown-up gave, the stickers earned.</summary>
public sealed class DayProgress
{
    public double Seconds { get; set; }

    /// <summary>All the extra minutes given today.</summary>
    public int ExtraMinutes { get; set; }

    /// <summary>
    /// The day's play, in seconds, that the latest extra minutes last until: they count from the
    /// moment they were given. Absent in older files, whose extra minutes were added to the limit.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? PlayUntilSeconds { get; set; }

    public int Stickers { get; set; }
}
