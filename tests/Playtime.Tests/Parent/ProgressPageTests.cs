/*
 * Tests the grown-ups' progress page on a store filled with known numbers. The constructor starts
 * the app on a temporary folder with a fixed clock and records answers, play time and a sticker;
 * the tests then open the page through the gate and compare its labels with those numbers. The
 * clock matters because the page sorts time by day, and the folder because the chosen limit must
 * survive a restart.
 */
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Parent;
using Playtime.Progress;
using Playtime.Tests.Support;

namespace Playtime.Tests.Parent;

public sealed class ProgressPageTests : IDisposable
{
    private static readonly DateTime Noon = new(2031, 3, 2, 12, 0, 0);
    private static readonly DateOnly Today = DateOnly.FromDateTime(Noon);

    private readonly TempFolder _data = new();
    private readonly ParentAreaPlay _play;

    /// <summary>
    /// Sets up two right answers of three in the size game, one of one in the color game, 30
    /// minutes of play two days ago, and 15 minutes and a sticker yesterday.
    /// </summary>
    public ProgressPageTests()
    {
        _play = ParentAreaPlay.Start(dataDirectory: _data.Path, localTicks: () => Noon.Ticks);
        var store = Store;
        store.RecordQuestion(GameTable.SizeGame.Number, rightFirstTime: true, Today);
        store.RecordQuestion(GameTable.SizeGame.Number, rightFirstTime: false, Today);
        store.RecordQuestion(GameTable.SizeGame.Number, rightFirstTime: true, Today);
        store.RecordQuestion(GameTable.ColorMatchGame.Number, rightFirstTime: true, Today);
        store.AddSeconds(Today.AddDays(-2), 30 * 60);
        store.AddSeconds(Today.AddDays(-1), 15 * 60);
        store.AddSticker(Today.AddDays(-1));
    }

    /// <summary>
    /// Looked up through the running app at each use, so it is the same store the page reads.
    /// </summary>
    private ProgressStore Store => ProgressTracker.Find(_play.App.Engine)!.Store;

    [Fact]
    public void The_page_opens_behind_the_gate_and_shows_each_game_and_the_week()
    {
        _play.OpenSettings();
        _play.Tap(SettingButtons.Progress);
        Assert.False(_play.Shows(ProgressPageBuilder.PageName));

        _play.AnswerGate(ParentAreaPlay.GrownUpYear);

        Assert.True(_play.Shows(ProgressPageBuilder.PageName));
        // Two of three is 66.67 percent, rounded to 67. A game never played shows a dash, as there
        // is no share to work out from zero questions.
        Assert.Equal(("3", "67%"), Row(GameTable.SizeGame));
        Assert.Equal(("1", "100%"), Row(GameTable.ColorMatchGame));
        Assert.Equal(("0", "-"), Row(GameTable.BubbleGame));
        Assert.Equal("Stickers earned: 1", _play.App.Component<TextLabel>(ProgressPageBuilder.StickersName).Text);

        var bars = _play.App.Object(ProgressPageBuilder.PageName).GetComponentsInChildren<ProgressBar>().ToList();
        // Seven days with the oldest first, so today is the last bar, yesterday's 15 minutes are
        // at index 5 and the 30 minutes at index 4.
        Assert.Equal(["0", "0", "0", "0", "30", "15", "0"], bars.Select(b => b.minutes!.Text));
        Assert.Equal("Today", bars[^1].day!.Text);
        // Bar heights are in proportion to the minutes: 30 to 15 gives 2, compared to three
        // decimals.
        Assert.Equal(2f, bars[4].bar!.Size.Y / bars[5].bar!.Size.Y, 3);
    }

    /// <summary>
    /// Keeping must change nothing, so the three finished questions are still there. Clearing
    /// removes answers, stickers and earlier days but not today's seconds or the limit; otherwise
    /// it would hand the child a fresh allowance.
    /// </summary>
    [Fact]
    public void Clear_progress_asks_once_more_and_keeps_todays_time_and_the_limit()
    {
        Store.DailyLimitMinutes = 30;
        Store.AddSeconds(Today, 600);
        OpenPage();

        _play.Tap(ProgressPageBuilder.ClearName);
        Assert.True(_play.Shows(ProgressPageBuilder.ConfirmName));
        _play.Tap(ProgressPageBuilder.KeepName);
        Assert.Equal(3, Store.Game(GameTable.SizeGame.Number).Finished);

        _play.Tap(ProgressPageBuilder.ClearName);
        _play.Tap(ProgressPageBuilder.ConfirmClearName);

        Assert.False(_play.Shows(ProgressPageBuilder.ConfirmName));
        Assert.Equal(("0", "-"), Row(GameTable.SizeGame));
        Assert.Equal((0, 0.0, 30), (Store.Stickers, Store.SecondsOn(Today.AddDays(-1)), Store.DailyLimitMinutes));
        // At least 600 rather than exactly, because the running app may add play time of its own.
        Assert.True(Store.SecondsOn(Today) >= 600);
    }

    [Fact]
    public void A_chosen_limit_is_kept_across_a_restart()
    {
        OpenPage();
        _play.Tap(ProgressPageBuilder.LimitNamePrefix + 45);
        Assert.Equal(45, Store.DailyLimitMinutes);
        // Ends the first run before the next one opens the same folder. The test class disposes
        // _play again afterwards, so a second Dispose must do no harm.
        _play.Dispose();

        using var next = ParentAreaPlay.Start(dataDirectory: _data.Path, localTicks: () => Noon.Ticks);
        Assert.Equal(45, ProgressTracker.Find(next.App.Engine)!.Store.DailyLimitMinutes);
    }

    [Fact]
    public void Every_target_of_the_page_and_its_question_is_big_enough()
    {
        OpenPage();
        _play.Host.Step(0.5f);
        Assert.Empty(TouchTargets.TooSmall(_play.App.Engine));

        _play.Tap(ProgressPageBuilder.ClearName);
        _play.Host.Step(0.5f);
        Assert.Empty(TouchTargets.TooSmall(_play.App.Engine));
    }

    private void OpenPage()
    {
        _play.OpenSettings();
        _play.Tap(SettingButtons.Progress);
        _play.AnswerGate(ParentAreaPlay.GrownUpYear);
    }

    private (string, string) Row(GameInfo game)
    {
        var row = _play.App.Component<ProgressRow>("ProgressRow" + game.Number);
        return (row.played!.Text, row.share!.Text);
    }

    /// <summary>
    /// The app goes first, as it works in the folder that is deleted next.
    /// </summary>
    public void Dispose()
    {
        _play.Dispose();
        _data.Dispose();
    }
}
