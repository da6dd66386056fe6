/*
 * Checks how the GameDecider object picks a game for a level, shows its panel and sends its start
 * message. Tests start the app in the level scene, enter a level, and then send the GameDecider
 * message to ask for each further question. Some run on fake modules for all twelve games, and
 * others on the app's own games. Results are read from the decider's levelNum and gameList, where
 * the index is the game's number, and from the messages the app recorded.
 */
using Playtime.App;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Tests.Support;

namespace Playtime.Tests.Flow;

public class GameDeciderTests
{
    // Every game but the pattern game, which the mix never draws: 0 to 10 of the twelve.
    private static readonly IEnumerable<int> GamesTheMixDraws = GameTable.Games.Where(g => g != GameTable.PatternGame).Select(g => g.Number);

    private static GameDecider Decider(AppHost app) => app.Component<GameDecider>(ObjectNames.GameDecider);

    /// <summary>
    /// Fake modules fill all twelve games, so these tests depend on the choice of game and not on
    /// how a game plays.
    /// </summary>
    private static AppHost StartWithAllGames(int level)
    {
        var app = AppHost.Start(SceneNames.LevelScene, modules: FakeGameModule.AllTwelve);
        app.StartLevel(level);
        return app;
    }

    /// <summary>
    /// The columns are the level, whether the game board shows and whether the oblong shows. No row
    /// has both, and only level 0 has the oblong.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(4, true, false)]
    [InlineData(5, false, false)]
    [InlineData(6, false, false)]
    [InlineData(7, true, false)]
    [InlineData(10, true, false)]
    [InlineData(11, true, false)]
    public void Each_level_shows_only_its_own_panel_and_its_backdrop(int level, bool board, bool oblong)
    {
        using var app = StartWithAllGames(level);
        var decider = Decider(app);

        Assert.Equal(level, decider.levelNum);
        Assert.Equal(board, decider.gameBoard!.ActiveSelf);
        Assert.Equal(oblong, decider.oblong!.ActiveSelf);
        // Gathers the numbers of all the active panels, so a second panel left on fails as surely
        // as a missing one.
        var shown = decider.gameList.Select((panel, number) => (panel, number)).Where(p => p.panel!.ActiveSelf).Select(p => p.number);
        Assert.Equal([level], shown);
        // Start messages are recognised by their "Game" ending. A new message type with that
        // ending would be counted here too.
        Assert.Equal([GameTable.StartMessage(level)], app.MessageTypes.Where(t => t.EndsWith("Game")));
    }

    [Fact]
    public void The_mixed_level_draws_every_game_from_0_to_10_over_many_questions_and_never_game_11()
    {
        using var app = StartWithAllGames(GameTable.MixedLevel);
        var decider = Decider(app);
        var counter = ScoreManager.Find(app.Engine)!;
        // Entering the level has already drawn one game, so the list starts with it; otherwise the
        // start messages compared below would be one longer.
        var drawn = new List<int> { decider.levelNum };
        for (var question = 0; question < 300; question++)
        {
            // Keeps the sticker book from opening in the middle of the run.
            counter.resetQuestionNumber();
            app.Engine.Messenger.Send(this, MessageTypes.GameDecider, 1);
            drawn.Add(decider.levelNum);
            Assert.True(decider.gameList[decider.levelNum]!.ActiveSelf);
        }

        // The run is long so that each of the eleven games turns up. The comparison is exact: a
        // missing game fails, and so does game 11.
        Assert.Equal(GamesTheMixDraws, drawn.Distinct().Order());
        var starts = app.MessageTypes.Where(t => t.EndsWith("Game")).ToList();
        // Compared in order, so each question must send one start message and it must be for the
        // game drawn.
        Assert.Equal(drawn.Select(GameTable.StartMessage), starts);
    }

    [Fact]
    public void While_an_ad_is_on_screen_nothing_starts_and_the_next_game_decider_message_starts_the_question()
    {
        using var app = AppHost.Start(SceneNames.LevelScene, modules: FakeGameModule.AllTwelve);
        MainAppManager.Find(app.Engine)!.levelNumber = 3;
        app.Host.LoadScene(SceneNames.GameScene);
        // The scene's own manager is offline here and never shows an ad; the stand-in takes its name.
        app.Engine.Find(ObjectNames.AdManager)!.SetActive(false);
        var ads = app.Engine.CreateObject(ObjectNames.AdManager).AddComponent<FakeAdGate>();
        ads.showsAd = true;
        app.Host.Frame();

        var decider = Decider(app);
        // One check shows that the decider did ask; without it, the empty screen below could
        // simply mean that it never ran.
        Assert.Equal(1, ads.checks);
        Assert.False(decider.gameBoard!.ActiveSelf);
        Assert.All(decider.gameList, panel => Assert.False(panel!.ActiveSelf));
        Assert.Empty(app.MessagesOf(MessageTypes.MissingNumGame));

        ads.showsAd = false;
        // Sent with a delay of 0.01 s, so the app is stepped 0.1 s to let it arrive.
        app.Engine.Messenger.Send(this, MessageTypes.GameDecider, 1, 0.01f);
        app.Step(0.1f);
        Assert.True(decider.gameBoard.ActiveSelf);
        Assert.True(decider.gameList[3]!.ActiveSelf);
        Assert.Single(app.MessagesOf(MessageTypes.MissingNumGame));
    }

    // The first and the last game, the level after the mix, and a negative level.
    public static TheoryData<int> LevelsWithoutAGame => [0, GameTable.GameCount - 1, GameTable.MixedLevel + 1, -1];

    [Theory]
    [MemberData(nameof(LevelsWithoutAGame))]
    public void A_level_without_a_built_game_starts_nothing_counts_nothing_and_says_so_in_the_log(int level)
    {
        // The game of that level left out, so the case holds however many games the app has.
        using var app = AppHost.Start(SceneNames.LevelScene, modules: [.. GameModules.All.Where(m => m.GameNumber != level)]);
        app.StartLevel(level);

        // A missing game must leave no trace of a question: no start message goes out and the
        // counter stays at 0 of 5.
        Assert.DoesNotContain(app.MessageTypes, t => t.EndsWith("Game"));
        Assert.Equal("0/5", app.Component<TextLabel>("Counter").Text);
        Assert.Contains(app.Host.LogLines, line => line.Contains("GameDecider"));
    }

    [Fact]
    public void The_music_is_full_on_the_menus_and_soft_in_the_game()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        // Fetched once and read again after each scene change, which works because the music
        // manager outlives the scenes.
        var music = app.Component<AudioSource>(ObjectNames.MusicManager);
        Assert.Equal(MusicVolume.Menus, music.Volume);

        app.Click("LevelTile1");
        Assert.Equal(MusicVolume.Game, music.Volume);

        app.Click(ObjectNames.BackButton);
        Assert.Equal(SceneNames.LevelScene, app.SceneName);
        Assert.Equal(MusicVolume.Menus, music.Volume);
    }

    [Fact]
    public void The_mixed_level_of_the_real_games_plays_every_game_from_0_to_10_and_speaks_each_question()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        app.Click("LevelTile" + GameTable.MixedLevel);
        var decider = Decider(app);
        var counter = ScoreManager.Find(app.Engine)!;
        var drawn = new HashSet<int>();
        for (var question = 0; question < 300; question++)
        {
            counter.resetQuestionNumber();
            // Cleared before each question, so that Assert.Single counts only this question's
            // audio and catches both silence and a question spoken twice.
            app.ClearRecords();
            app.Engine.Messenger.Send(this, MessageTypes.GameDecider, 1);
            drawn.Add(decider.levelNum);
            Assert.Single(app.MessagesOf(MessageTypes.QuestionAudio));
        }

        Assert.Equal(GamesTheMixDraws, drawn.Order());
    }

    [Fact]
    public void In_the_mixed_level_the_drag_router_follows_the_game_drawn_for_each_question()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        app.Click("LevelTile" + GameTable.MixedLevel);
        var decider = Decider(app);
        var counter = ScoreManager.Find(app.Engine)!;
        var routed = new HashSet<int>();
        // Collects the pointer messages of all the games, not just the current one, so a message
        // routed to the wrong game is caught. Down and up messages count only for Line games, and
        // OfType drops the nulls.
        var pointerTypes = GameTable.Games
            .SelectMany(g => new[] { g.DropMessage, g.Route == PieceRoute.Line ? g.DownMessage : null, g.Route == PieceRoute.Line ? g.UpMessage : null })
            .OfType<string>().ToHashSet();

        for (var question = 0; question < 120; question++)
        {
            // Each question gets a fixed local time worked out from its number, so the run does
            // not depend on the machine's clock.
            app.Host.SetLocalTime(638_712_345_678_901_234L + question * 7_919L);
            counter.resetQuestionNumber();
            app.Engine.Messenger.Send(this, MessageTypes.GameDecider, 1);
            var row = GameTable.Games[decider.levelNum];
            // Takes the first piece in the panel whose hit area is enabled, as a press needs one;
            // the result is null if there is none.
            var piece = decider.gameList[row.Number]!.GetComponentsInChildren<DragScript>()
                .Select(d => d.SceneObject).FirstOrDefault(p => p.GetComponent<BoxHitArea>() is { Enabled: true });
            // Games routed as OffsetOnly must offer no such piece, so there is nothing to press
            // and they never enter the routed set.
            if (row.Route == PieceRoute.OffsetOnly)
            {
                Assert.Null(piece);
                continue;
            }

            Assert.NotNull(piece);
            app.ClearRecords();
            // Pressed and released on the same spot: a Line game must answer with its down and up
            // messages in that order, and the others with a single drop message.
            app.Host.Press(piece.Position);
            app.Host.Release(piece.Position);
            string[] expected = row.Route == PieceRoute.Line ? [row.DownMessage, row.UpMessage] : [row.DropMessage!];
            Assert.Equal(expected, app.MessageTypes.Where(pointerTypes.Contains));
            routed.Add(row.Number);
        }

        // Every drawn game that is not OffsetOnly is added, so the exact list also shows that 0,
        // 1, 2 and 4 were never routed.
        Assert.Equal([3, 5, 6, 7, 8, 9, 10], routed.Order());
    }
}
