using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Progress;

/// <summary>
/// What the child has played, kept on this machine only, in its own file in the data directory
/// (written atomically; a damaged file is set aside). Nothing of it is sent anywhere.
/// </summary>
public sealed class ProgressStore
{
    public const string FileName = "progress.json";

    /// <summary>Days older than this are dropped when the file is written, so it stays small.</summary>
    public const int KeptDays = 62;

    public static readonly IReadOnlyList<int> LimitChoices = [0, 15, 30, 45, 60];

    private readonly StoreFile<ProgressData> _file;
    private readonly ProgressData _data;
    private bool _dirty;
    private DateOnly _keyedDay;
    private string? _dayKey;

    // The file's latest day, parsed once: the day play counts for is asked for several times a frame.
    private DateOnly? _latestDay;

    public ProgressStore(string path, DebugLog log, bool writable = true)
    {
        _file = new StoreFile<ProgressData>(path, "progress file", log, ProgressJsonContext.Default.ProgressData, writable);
        _data = Checked(_file.Load(), log);
        _latestDay = ProgressDays.Parse(_data.LatestDay);
    }

    public static ProgressStore Open(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return new ProgressStore(Path.Combine(engine.App.DataDirectory, FileName), engine.Log, engine.Options.SaveData);
    }

    public int Stickers => _data.Stickers;

    /// <summary>0: no limit; otherwise one of <see cref="LimitChoices"/>.</summary>
    public int DailyLimitMinutes
    {
        get => _data.DailyLimitMinutes;
        set
        {
            if (!LimitChoices.Contains(value) || value == _data.DailyLimitMinutes)
                return;
            _data.DailyLimitMinutes = value;
            _dirty = true;
        }
    }

    /// <summary>
    /// The day play counts for: the local day, unless the clock shows a day before one already seen;
    /// then the later day goes on, so setting the clock back gives no time back.
    /// </summary>
    public DateOnly Today(long localTicks)
    {
        var local = ProgressDays.FromTicks(localTicks);
        if (_latestDay is { } latest && latest >= local)
            return latest;
        _latestDay = local;
        _data.LatestDay = ProgressDays.Key(local);
        _dirty = true;
        return local;
    }

    public GameProgress Game(int number) =>
        _data.Games.TryGetValue(GameKey(number), out var game) ? game : new GameProgress();

    public void RecordQuestion(int game, bool rightFirstTime, DateOnly day)
    {
        if (!GameTable.IsGame(game))
            return;
        var key = GameKey(game);
        if (!_data.Games.TryGetValue(key, out var record))
            _data.Games[key] = record = new GameProgress();
        record.Finished++;
        if (rightFirstTime)
            record.RightFirstTime++;
        record.LastDay = ProgressDays.Key(day);
        _dirty = true;
    }

    public void AddSeconds(DateOnly day, double seconds)
    {
        if (seconds <= 0 || double.IsNaN(seconds) || double.IsInfinity(seconds))
            return;
        DayOf(day).Seconds += seconds;
        _dirty = true;
    }

    public double SecondsOn(DateOnly day) => _data.Days.TryGetValue(KeyOf(day), out var d) ? d.Seconds : 0;

    /// <summary>
    /// One sticker placed. The count never goes above the <paramref name="inBook"/> stickers the book
    /// holds, which also mends a count of older files that counted visits of the book, not stickers.
    /// </summary>
    public void AddSticker(DateOnly day, int inBook = int.MaxValue)
    {
        _data.Stickers = Math.Min(_data.Stickers, Math.Max(0, inBook) - 1) + 1;
        DayOf(day).Stickers++;
        _dirty = true;
    }

    /// <summary>
    /// Extra minutes of play from now on, however far today's play already went past the limit (a
    /// question allowed to finish, a lowered limit); time still left before the grant is kept too.
    /// </summary>
    public void GrantExtraMinutes(DateOnly day, int minutes)
    {
        if (minutes <= 0)
            return;
        // With no limit there is nothing to count from but the play itself.
        var allowed = SecondsAllowedOn(day);
        var from = double.IsFinite(allowed) ? Math.Max(allowed, SecondsOn(day)) : SecondsOn(day);
        var record = DayOf(day);
        record.ExtraMinutes += minutes;
        record.PlayUntilSeconds = from + minutes * 60.0;
        _dirty = true;
    }

    public int ExtraMinutesOn(DateOnly day) => _data.Days.TryGetValue(KeyOf(day), out var d) ? d.ExtraMinutes : 0;

    /// <summary>The seconds of play the limit and the extra minutes allow today; infinite with no limit.</summary>
    public double SecondsAllowedOn(DateOnly day)
    {
        if (DailyLimitMinutes <= 0)
            return double.PositiveInfinity;
        var limit = DailyLimitMinutes * 60.0;
        if (!_data.Days.TryGetValue(KeyOf(day), out var record))
            return limit;
        return record.PlayUntilSeconds is { } until ? Math.Max(limit, until) : limit + record.ExtraMinutes * 60.0;
    }

    /// <summary>Whether today's play has used up the limit and the extra minutes; never with no limit.</summary>
    public bool LimitReached(DateOnly day) => SecondsOn(day) >= SecondsAllowedOn(day);

    /// <summary>Minutes played on each of the <paramref name="count"/> days up to and including <paramref name="today"/>, oldest first.</summary>
    public IReadOnlyList<(DateOnly Day, double Minutes)> LastDays(DateOnly today, int count = 7) =>
        [.. Enumerable.Range(0, count).Select(back => today.AddDays(back - count + 1)).Select(day => (day, SecondsOn(day) / 60.0))];

    /// <summary>
    /// Forgets the games, the stickers and the days before today. Today's minutes and extra minutes
    /// stay, and so does the limit: clearing the page is not a way round the day's limit.
    /// </summary>
    public void Clear(DateOnly today)
    {
        _data.Games.Clear();
        _data.Stickers = 0;
        var key = ProgressDays.Key(today);
        foreach (var old in _data.Days.Keys.Where(k => k != key).ToList())
            _data.Days.Remove(old);
        if (_data.Days.TryGetValue(key, out var day))
            day.Stickers = 0;
        _dirty = true;
    }

    /// <summary>Writes the file if anything changed since the last write.</summary>
    public void Flush()
    {
        if (!_dirty)
            return;
        Prune();
        _dirty = !_file.Save(_data);
    }

    private DayProgress DayOf(DateOnly day)
    {
        var key = KeyOf(day);
        if (!_data.Days.TryGetValue(key, out var record))
            _data.Days[key] = record = new DayProgress();
        return record;
    }

    // Played time is added every frame: the day's key is written once, not once a frame.
    private string KeyOf(DateOnly day)
    {
        if (_dayKey is null || day != _keyedDay)
        {
            _keyedDay = day;
            _dayKey = ProgressDays.Key(day);
        }
        return _dayKey;
    }

    private void Prune()
    {
        if (_latestDay is not { } latest)
            return;
        var oldest = latest.AddDays(-KeptDays);
        foreach (var key in _data.Days.Keys.Where(k => ProgressDays.Parse(k) < oldest).ToList())
            _data.Days.Remove(key);
    }

    private static string GameKey(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A file that reads as JSON can still hold nonsense: such entries are dropped or mended, with one log line.</summary>
    private static ProgressData Checked(ProgressData? loaded, DebugLog log)
    {
        var data = new ProgressData();
        if (loaded is null)
            return data;
        var mended = 0;
        foreach (var (key, game) in loaded.Games ?? [])
        {
            if (game is null || !int.TryParse(key, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)
                || !GameTable.IsGame(number) || GameKey(number) != key)
            {
                mended++;
                continue;
            }

            var finished = Math.Max(0, game.Finished);
            var right = Math.Clamp(game.RightFirstTime, 0, finished);
            var lastDay = ProgressDays.Parse(game.LastDay) is { } d ? ProgressDays.Key(d) : null;
            if (finished != game.Finished || right != game.RightFirstTime || lastDay != game.LastDay)
                mended++;
            data.Games[key] = new GameProgress { Finished = finished, RightFirstTime = right, LastDay = lastDay };
        }

        foreach (var (key, day) in loaded.Days ?? [])
        {
            var seconds = day is null || double.IsNaN(day.Seconds) || double.IsInfinity(day.Seconds) ? 0 : Math.Max(0, day.Seconds);
            if (day is null || ProgressDays.Parse(key) is not { } parsed || ProgressDays.Key(parsed) != key)
            {
                mended++;
                continue;
            }

            var until = day.PlayUntilSeconds is { } u && double.IsFinite(u) && u >= 0 ? u : (double?)null;
            if (seconds != day.Seconds || day.ExtraMinutes < 0 || day.Stickers < 0 || until != day.PlayUntilSeconds)
                mended++;
            data.Days[key] = new DayProgress
            {
                Seconds = seconds,
                ExtraMinutes = Math.Max(0, day.ExtraMinutes),
                PlayUntilSeconds = until,
                Stickers = Math.Max(0, day.Stickers),
            };
        }

        data.Stickers = Math.Max(0, loaded.Stickers);
        data.DailyLimitMinutes = LimitChoices.Contains(loaded.DailyLimitMinutes) ? loaded.DailyLimitMinutes : 0;
        data.LatestDay = ProgressDays.Parse(loaded.LatestDay) is { } latest ? ProgressDays.Key(latest) : null;
        if (mended > 0 || data.Stickers != loaded.Stickers || data.DailyLimitMinutes != loaded.DailyLimitMinutes || data.LatestDay != loaded.LatestDay)
            log.Write($"progress file: {Math.Max(mended, 1)} unusable entries dropped or mended");
        return data;
    }
}
