/*
 * Checks that play progress survives from one run of the app to the next. The tests with a running
 * app start it on one temporary folder, play or let time pass, dispose it, then start a second app
 * on that folder and read the tracker's store. Two further tests use a ProgressStore directly,
 * with dates they choose. The calendar comes from a shared tick value that a test can move
 * forward, so day keys never depend on the machine's date.
 */
using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Progress;
using Playtime.Tests.Support;

namespace Playtime.Tests.Progress;

public sealed class ProgressTests : IDisposable
{
    // Far ahead of any machine's clock, so that the first frames' real time never counts as later.
    private static readonly DateTime Morning = new(2031, 3, 1, 9, 0, 0);

    private readonly TempFolder _data = new();
    /// <summary>
    /// Read through the lambda in Start each time the app asks, so assigning it moves the date of
    /// an app that is already running.
    /// </summary>
    private long _now = Morning.Ticks;

    private AppHost Start(string scene = SceneNames.LevelScene) => AppHost.Start(scene, _data.Path, localTicks: () => _now);

    [Fact]
    public void A_run_over_three_games_counts_finished_and_right_first_time_questions_for_the_next_run()
    {
        using (var app = Start())
        {
            // answers of each question in turn: true right, false wrong
            Play(app, GameTable.SizeGame, [[true], [false, true], [true]]);
            // A wrong answer after a right one also spoils the question: 2 finished, 1 right first
            // time.
            Play(app, GameTable.ShapeGame, [[true, true, true], [true, false, true]]);
            _now = Morning.AddDays(1).Ticks;
            Play(app, GameTable.MissingNumGame, [[false, false, true]]);
        }

        using var next = Start(SceneNames.MainScene);
        var store = ProgressTracker.Find(next.Engine)!.Store;
        Assert.Equal((3, 2, "2031-03-01"), Record(store, GameTable.SizeGame));
        Assert.Equal((2, 1, "2031-03-01"), Record(store, GameTable.ShapeGame));
        Assert.Equal((1, 0, "2031-03-02"), Record(store, GameTable.MissingNumGame));
        Assert.Equal((0, 0, null), Record(store, GameTable.BubbleGame));
    }

    [Fact]
    public void Time_is_counted_per_day_and_a_stalled_frame_counts_one_second_at_most()
    {
        using (var app = Start(SceneNames.MainScene))
        {
            // 90 ordinary seconds, then one frame claiming an hour. Capped at one second, that
            // makes about 91 seconds or 1.52 minutes; uncapped it would be over 61.
            app.Step(90f);
            app.Host.FrameSeconds = 3600f;
            app.Host.Frame();
        }

        using var next = Start(SceneNames.MainScene);
        var minutes = ProgressTracker.Find(next.Engine)!.Store.SecondsOn(DateOnly.FromDateTime(Morning)) / 60.0;
        Assert.InRange(minutes, 1.5, 1.6);
    }

    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "{ \"games\": { \"1\": ", "kept it as progress.json.damaged-" },
        { "{\"games\":{\"99\":{\"finished\":5},\"1\":{\"finished\":-3,\"rightFirstTime\":7},\"x\":null},\"days\":{\"someday\":{\"seconds\":5},\"2031-03-01\":{\"seconds\":-9}},\"dailyLimitMinutes\":20,\"stickers\":-1}", "unusable entries dropped or mended" },
        { "[1, 2, 3]", "kept it as progress.json.damaged-" },
        { "{\"days\":{\"2031-03-01\":{\"seconds\":5,\"extraMinutes\":10,\"playUntilSeconds\":-600}}}", "unusable entries dropped or mended" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_progress_file_starts_afresh_with_one_log_line_and_loses_no_other_saved_data(string content, string logged)
    {
        File.WriteAllText(_data.File(ProgressStore.FileName), content);
        List<string> log;
        using (var first = Start(SceneNames.MainScene))
        {
            first.Engine.SaveFile.SetInt("musicCheck", 2);
            // Copied while the first host is alive, because the second start has its own log.
            log = [.. first.Host.LogLines];
        }

        using var app = Start(SceneNames.MainScene);
        var store = ProgressTracker.Find(app.Engine)!.Store;
        Assert.All(GameTable.Games, game => Assert.Equal(0, store.Game(game.Number).Finished));
        // The second case holds a limit of 20 and -1 stickers, and both must read as zero.
        Assert.Equal((0, 0), (store.Stickers, store.DailyLimitMinutes));
        Assert.Equal(2, app.Engine.SaveFile.GetInt("musicCheck"));
        Assert.Single(log, line => line.Contains(logged, StringComparison.Ordinal));
        // Only content that could not be used as a whole is set aside; the copy must match it
        // exactly, and two starts must leave just one.
        if (logged.StartsWith("kept", StringComparison.Ordinal))
            Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_data.Path, ProgressStore.FileName + ".damaged-*"))));
    }

    [Fact]
    public void The_week_runs_across_a_month_end_oldest_day_first()
    {
        var store = new ProgressStore(_data.File(ProgressStore.FileName), new DebugLog(null));
        store.AddSeconds(new DateOnly(2031, 2, 27), 120);
        store.AddSeconds(new DateOnly(2031, 3, 1), 30);
        store.AddSeconds(new DateOnly(2031, 3, 1), 60);
        store.AddSeconds(new DateOnly(2031, 3, 3), 600);

        // Seven days ending on 2 March reach back to 24 February. The 600 seconds of 3 March fall
        // outside, and 1 March adds up to 30 + 60 = 90 seconds, or 1.5 minutes.
        var week = store.LastDays(new DateOnly(2031, 3, 2));

        Assert.Equal(
            [("2031-02-24", 0.0), ("2031-02-25", 0.0), ("2031-02-26", 0.0), ("2031-02-27", 2.0), ("2031-02-28", 0.0), ("2031-03-01", 1.5), ("2031-03-02", 0.0)],
            week.Select(d => (ProgressDays.Key(d.Day), d.Minutes)));
    }

    [Fact]
    public void Extra_minutes_given_with_no_limit_are_saved_and_count_from_the_play_so_far_once_a_limit_is_set()
    {
        var day = new DateOnly(2031, 3, 1);
        var path = _data.File(ProgressStore.FileName);
        var store = new ProgressStore(path, new DebugLog(null));
        store.AddSeconds(day, 600);
        store.GrantExtraMinutes(day, 10);
        // The reopened store reads the file, so the grant has to be on disk first.
        store.Flush();

        var reopened = new ProgressStore(path, new DebugLog(null)) { DailyLimitMinutes = 15 };
        Assert.Equal(10, reopened.ExtraMinutesOn(day));
        // 600 seconds played plus 10 × 60 extra gives 1200. Adding the extra to the 15 minute
        // limit would give 1500 instead.
        Assert.Equal(1200.0, reopened.SecondsAllowedOn(day));
    }

    private static (int, int, string?) Record(ProgressStore store, GameInfo game)
    {
        var record = store.Game(game.Number);
        return (record.Finished, record.RightFirstTime, record.LastDay);
    }

    /// <summary>Answers each question as its game would report it, then ends it the way the game kit does.</summary>
    private static void Play(AppHost app, GameInfo game, bool[][] questions)
    {
        app.StartLevel(game.Number);
        app.Step(0.5f);
        var sender = ProgressTracker.Find(app.Engine)!;
        foreach (var answers in questions)
        {
            foreach (var right in answers)
            {
                if (right)
                    AnswerFeedback.Right(sender, game);
                else
                    AnswerFeedback.Wrong(sender);
            }

            QuestionEnd.Report(sender, game);
            // Runs past the game's end delay before the next question's answers are sent.
            app.Step(game.EndDelay + 0.5f);
        }
    }

    public void Dispose() => _data.Dispose();
}
