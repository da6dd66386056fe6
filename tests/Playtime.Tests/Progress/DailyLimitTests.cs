/*
 * Tests the daily play limit from the last seconds of play to the rest screen, the extra time a
 * grown-up can grant and the start of a new day. Most tests first call AlmostUp, which stores a
 * nearly used-up limit in a short run of its own, and then start a new app on the same folder.
 * Calendar time comes from _now, while played time grows only as the test steps the app. The last
 * tests check that the store's sticker count follows the sticker book.
 */
using Playtime.App.Answers;
using Playtime.App.Audio;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Parent;
using Playtime.Progress;
using Playtime.Scenes;
using Playtime.Tests.Parent;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Progress;

public sealed class DailyLimitTests : IDisposable
{
    private static readonly DateTime Afternoon = new(2031, 3, 1, 15, 0, 0);
    private static readonly DateOnly Today = DateOnly.FromDateTime(Afternoon);

    private readonly TempFolder _data = new();
    /// <summary>
    /// Read anew at each call of the clock, so assigning it moves the calendar for the next app.
    /// Stepping doesn't change it, so a test stays on one day however long it plays.
    /// </summary>
    private long _now = Afternoon.Ticks;

    private AppHost Start(string scene = SceneNames.MainScene) =>
        AppHost.Start(scene, _data.Path, settings: new() { Parent = ParentAreaPlay.Links }, localTicks: () => _now);

    private static ProgressStore Store(AppHost app) => ProgressTracker.Find(app.Engine)!.Store;

    /// <summary>Taps the rest screen's lock, types the year on the gate's digit pad and taps submit.</summary>
    private static void AskForMoreTime(AppHost app, string year)
    {
        app.Tap(app.Object(RestScreenBuilder.LockName));
        app.Step(0.1f);
        foreach (var digit in year)
        {
            app.Tap(app.Object(UiDigitPad.KeyName(digit - '0')));
            app.Step(0.05f);
        }

        app.Tap(app.Object(Playtime.Parent.ParentGateBuilder.SubmitName));
    }

    /// <summary>A limit of 15 minutes with <paramref name="secondsLeft"/> of it still to play today.</summary>
    private void AlmostUp(float secondsLeft)
    {
        // Disposed when the method returns, so the caller's own app has to load these values from
        // the folder.
        using var app = Start();
        Store(app).DailyLimitMinutes = 15;
        // With 5 seconds left this stores 895 of the 900 seconds. A negative value stores more
        // than the limit: -1500 gives 2400 seconds.
        Store(app).AddSeconds(Today, 15 * 60 - secondsLeft);
    }

    [Fact]
    public void The_limit_lets_the_question_finish_then_the_rest_screen_speaks_with_the_music_off()
    {
        AlmostUp(secondsLeft: 5f);
        using var app = Start(SceneNames.LevelScene);
        app.StartLevel(GameTable.SizeGame.Number);
        // Plays well past the 5 seconds that were left. The open question holds the break off, so
        // the game is still on.
        app.Step(20f);
        Assert.Equal(SceneNames.GameScene, app.SceneName);

        var sender = ProgressTracker.Find(app.Engine)!;
        AnswerFeedback.Right(sender, GameTable.SizeGame);
        // Reporting the end of the question is what frees the way to the rest screen.
        QuestionEnd.Report(sender, GameTable.SizeGame);
        app.Step(0.5f);

        Assert.Equal(SceneNames.RestScene, app.SceneName);
        Assert.Contains(app.Host.PlayedClips, clip => clip.Path == "audio/parent/time-for-a-break");
        Assert.False(app.Object(ObjectNames.MusicManager).GetComponent<AudioSource>()!.IsPlaying);
        // The rest screen silences the music without touching the saved switch, so the family's
        // choice still holds after the break.
        Assert.Equal(MusicManager.MusicOn, app.Engine.SaveFile.GetInt(MusicManager.MusicCheckKey));

        var played = Store(app).SecondsOn(Today);
        app.Step(120f);
        // Two minutes on the rest screen must not count as play.
        Assert.Equal(played, Store(app).SecondsOn(Today), 3);
    }

    /// <summary>
    /// One second is left, so the limit is reached a second into the game and the grace runs out at
    /// about GraceSeconds + 1. The first check comes 5 seconds before GraceSeconds, the second 5
    /// seconds after it.
    /// </summary>
    [Fact]
    public void A_question_left_unfinished_holds_the_break_off_for_three_minutes_only()
    {
        AlmostUp(secondsLeft: 1f);
        using var app = Start(SceneNames.LevelScene);
        app.StartLevel(GameTable.ShapeGame.Number);

        app.Step(DailyLimit.GraceSeconds - 5f);
        Assert.Equal(SceneNames.GameScene, app.SceneName);
        app.Step(10f);
        Assert.Equal(RestScene, app.SceneName);
    }

    [Fact]
    public void A_restart_and_a_clock_set_back_keep_the_break_and_a_new_day_ends_it()
    {
        AlmostUp(secondsLeft: 0f);
        using (var restarted = Start())
        {
            restarted.Step(0.2f);
            Assert.Equal(RestScene, restarted.SceneName);
        }

        // Setting the clock back a day must not earn a fresh allowance; only a day later than the
        // last one played does.
        _now = Afternoon.AddDays(-1).Ticks;
        using (var setBack = Start())
        {
            setBack.Step(0.2f);
            Assert.Equal(RestScene, setBack.SceneName);
        }

        _now = Afternoon.AddDays(1).Ticks;
        using var tomorrow = Start();
        tomorrow.Step(0.2f);
        Assert.Equal(SceneNames.MainScene, tomorrow.SceneName);
    }

    /// <summary>
    /// The ten minutes count from the grant. With 300 seconds left the child has 900 to play, with
    /// none left 600, and with the limit overrun by 1500 also 600, since the overrun isn't taken
    /// off.
    /// </summary>
    [Theory]
    [InlineData(300f)]
    [InlineData(0f)]
    [InlineData(-1500f)]
    public void The_gate_gives_ten_minutes_from_the_grant_however_much_was_played_and_they_outlast_a_restart(float secondsLeft)
    {
        AlmostUp(secondsLeft);
        var toPlay = Math.Max(secondsLeft, 0f) + RestScreen.ExtraMinutes * 60f;
        // Starts on the rest screen itself, so the case with time still left can ask for more as
        // well.
        using (var app = Start(RestScene))
        {
            Assert.Equal(string.Empty, app.Component<TextLabel>(RestScreenBuilder.NoteName).Text);
            AskForMoreTime(app, ParentAreaPlay.GrownUpYear);
            app.Step(0.2f);

            Assert.Equal(SceneNames.MainScene, app.SceneName);
            Assert.True(app.Object(ObjectNames.MusicManager).GetComponent<AudioSource>()!.IsPlaying);
            Assert.Equal(RestScreen.ExtraMinutes, Store(app).ExtraMinutesOn(Today));
            app.Step(toPlay / 2f);
            Assert.Equal(SceneNames.MainScene, app.SceneName);
        }

        using var restarted = Start();
        // The first run used half of the time and this step takes the other half less 10 seconds;
        // the 15 seconds after it cross the end. Were the grant lost in the restart, the break
        // would come too early.
        restarted.Step(toPlay / 2f - 10f);
        Assert.Equal(SceneNames.MainScene, restarted.SceneName);
        restarted.Step(15f);
        Assert.Equal(RestScene, restarted.SceneName);
        Assert.Equal(RestScreenBuilder.ExtraTimeOver, restarted.Component<TextLabel>(RestScreenBuilder.NoteName).Text);
    }

    /// <summary>
    /// The file has extra minutes but doesn't say when they were granted, so they are added to the
    /// limit: 15 + 10 minutes are 1500 seconds, of which 1400 are played. After 80 more seconds 20
    /// are left, and the next 30 use them up.
    /// </summary>
    [Fact]
    public void Extra_minutes_from_an_older_file_are_added_to_the_limit_as_before()
    {
        var day = ProgressDays.Key(Today);
        File.WriteAllText(Path.Combine(_data.Path, ProgressStore.FileName),
            "{ \"dailyLimitMinutes\": 15, \"latestDay\": \"" + day + "\", \"days\": { \"" + day + "\": { \"seconds\": 1400, \"extraMinutes\": 10 } } }");
        using var app = Start();
        app.Step(80f);
        Assert.Equal(SceneNames.MainScene, app.SceneName);
        app.Step(30f);
        Assert.Equal(RestScene, app.SceneName);
    }

    [Fact]
    public void The_rest_screen_and_its_gate_have_only_targets_a_finger_can_hit()
    {
        AlmostUp(secondsLeft: 0f);
        using var app = Start();
        app.Step(1f);
        Assert.Equal(RestScene, app.SceneName);
        Assert.Empty(TouchTargets.TooSmall(app.Engine));

        app.Tap(app.Object(RestScreenBuilder.LockName));
        app.Step(0.5f);
        Assert.Empty(TouchTargets.TooSmall(app.Engine));
    }

    /// <summary>
    /// 2020 is above the latest accepted year. The one-second step lets the shake end, so a late
    /// grant would show as well.
    /// </summary>
    [Fact]
    public void A_wrong_year_at_the_rest_screen_gives_no_time()
    {
        AlmostUp(secondsLeft: 0f);
        using var app = Start();
        app.Step(0.2f);

        AskForMoreTime(app, "2020");
        app.Step(1f);

        Assert.Equal(RestScene, app.SceneName);
        Assert.Equal(0, Store(app).ExtraMinutesOn(Today));
    }

    [Fact]
    public void A_grown_up_who_lowers_the_limit_on_the_progress_page_sees_the_break_only_after_closing_it()
    {
        AlmostUp(secondsLeft: 300f);
        using var play = ParentAreaPlay.Start(dataDirectory: _data.Path, localTicks: () => _now);
        play.OpenSettings();
        play.Tap(Playtime.Parent.SettingButtons.Progress);
        play.AnswerGate(ParentAreaPlay.GrownUpYear);

        // With the limit at 0 no break comes, though 600 seconds pass and only 300 were left.
        play.Tap(ProgressPageBuilder.LimitNamePrefix + 0);
        play.Host.Step(600f);
        Assert.Equal(SceneNames.MainScene, play.App.SceneName);
        // The limit of 15 is now overrun, but the break waits while the grown-up is still on the
        // page. The two back presses leave the page and then the settings, and only then does the
        // rest screen come.
        play.Tap(ProgressPageBuilder.LimitNamePrefix + 15);
        play.Host.Step(1f);
        Assert.Equal(SceneNames.MainScene, play.App.SceneName);

        Assert.True(UiBackKey.Press(play.App.Engine));
        Assert.True(UiBackKey.Press(play.App.Engine));
        play.Host.Step(0.2f);
        Assert.Equal(RestScene, play.App.SceneName);
    }

    /// <summary>
    /// Counts stickers, not visits: a visit without one adds nothing and a visit with two adds two.
    /// Leaving by the back button or by waiting must give the same count.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void Stickers_earned_are_the_stickers_placed_in_the_book_however_the_visit_ends(int placed, bool leaveByBack)
    {
        using (var app = Start())
        {
            app.Load(SceneNames.StickerScene);
            for (var i = 1; i <= placed; i++)
            {
                // Drops the stickers at different spots: x is 0 for the first and 3 for the
                // second.
                app.DragTo(app.Object("sticker" + i), new System.Numerics.Vector3(-3f + 3f * i, 0.5f, 0f));
                app.Step(0.5f);
            }

            if (leaveByBack)
                app.Tap(app.Object(ObjectNames.BackButton));
            // Without the back button the scene returns by itself after the delay; the extra half
            // second covers that.
            app.Step(Playtime.Rewards.StickerController.ReturnDelaySeconds + 0.5f);
            Assert.Equal(SceneNames.LevelScreen, app.SceneName);
            Assert.Equal(placed, app.Engine.Preferences.GetInt(Playtime.Rewards.StickerKeys.NumberOfStickers));
        }

        using var next = Start();
        // Read in a new run, so the count must have reached the progress file and not just the
        // book's preferences.
        Assert.Equal(placed, Store(next).Stickers);
    }

    /// <summary>
    /// The file claims 15 stickers while the book is empty. Loading leaves the number alone;
    /// placing one sticker sets it to what the book holds, 1, rather than raising it to 16.
    /// </summary>
    [Fact]
    public void A_count_of_book_visits_from_an_older_file_is_mended_down_to_the_book_at_the_next_sticker()
    {
        File.WriteAllText(Path.Combine(_data.Path, ProgressStore.FileName), """{ "stickers": 15, "dailyLimitMinutes": 30 }""");
        using var app = Start();
        Assert.Equal(15, Store(app).Stickers);
        Assert.Equal(30, Store(app).DailyLimitMinutes);

        app.Load(SceneNames.StickerScene);
        app.DragTo(app.Object("sticker1"), new System.Numerics.Vector3(1.2f, 0.7f, 0f));
        app.Step(0.1f);

        Assert.Equal(1, Store(app).Stickers);
    }

    private const string RestScene = SceneNames.RestScene;

    public void Dispose() => _data.Dispose();
}
