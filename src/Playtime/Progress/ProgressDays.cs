using System.Globalization;

namespace Playtime.Progress;

/// <summary>Days as the progress file writes them, and the local day from the engine's local time.</summary>
public static class ProgressDays
{
    public const string Format = "yyyy-MM-dd";

    public static string Key(DateOnly day) => day.ToString(Format, CultureInfo.InvariantCulture);

    public static DateOnly? Parse(string? key) =>
        DateOnly.TryParseExact(key, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;

    /// <summary>The local day of a local time in 100-nanosecond ticks; ticks out of range count as the first day.</summary>
    public static DateOnly FromTicks(long ticks) =>
        ticks >= 0 && ticks <= DateTime.MaxValue.Ticks ? DateOnly.FromDateTime(new DateTime(ticks)) : DateOnly.MinValue;
}
