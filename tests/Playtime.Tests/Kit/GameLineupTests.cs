/*
 * Checks how the lineup of games grows when a module adds a row after the table's own. The first
 * tests work on GameTable.Lineup alone: With gives a lineup holding the extra row, and the mixed
 * level moves up to make room. The later ones follow the same rule into the menu's levels and a
 * running app, where the decider is asked for question after question on the mix.
 */
using Playtime.App;
using Playtime.App.Audio;
using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Scenes;
using Playtime.Tests.Sample.Tap;
using Playtime.Tests.Support;

namespace Playtime.Tests.Kit;

/// <summary>A game after the table's twelve, as the sample family is: its own level, and the mix one further on.</summary>
public sealed class GameLineupTests
{
    private static readonly int SampleLevel = TapRow.TapGame.Number;

    [Fact]
    public void The_table_s_twelve_games_put_the_mix_at_12_drawing_0_to_10()
    {
        Assert.Equal(GameTable.GameCount, GameTable.MixedLevel);
        // The pattern game is number 11, so 0 to 10 remain, and in table order.
        Assert.Equal(GameTable.Games.Where(g => g != GameTable.PatternGame), GameTable.Lineup.MixedGames);
        Assert.True(GameTable.IsLevel(GameTable.MixedLevel));
        Assert.False(GameTable.IsLevel(GameTable.MixedLevel + 1));
    }

    [Fact]
    public void A_game_after_the_table_s_takes_the_mix_s_old_level_and_the_mix_moves_one_further()
    {
        var games = GameTable.Lineup.With([TapRow.TapGame]);

        // The sample sits at 12, where the mix was, and the mix is now at 13.
        Assert.Equal((GameTable.MixedLevel, GameTable.MixedLevel + 1), (SampleLevel, games.MixedLevel));
        Assert.Same(TapRow.TapGame, games.Find(SampleLevel));
        Assert.Contains(TapRow.TapGame, games.MixedGames);
        Assert.DoesNotContain(GameTable.PatternGame, games.MixedGames);
    }

    [Fact]
    public void A_row_the_table_has_or_one_that_leaves_a_gap_is_left_out()
    {
        // Number 13 skips 12, the first free level.
        var afterAGap = GameTable.Row(GameTable.GameCount + 1, "GapGame", "Gap", GameBackdrop.Board, QuestionClips.Say("gap"));

        // Same, not Equal: when no row is accepted, With hands back the very lineup it was called
        // on.
        Assert.Same(GameTable.Lineup, GameTable.Lineup.With([GameTable.SpellGame]));
        Assert.Same(GameTable.Lineup, GameTable.Lineup.With([afterAGap]));
    }

    [Fact]
    public void The_menus_offer_the_sample_s_tile_then_the_mix_at_the_level_after_it()
    {
        var levels = LevelChoices.From(TapModules.WithTheApps, ContentCatalogue.Shipped).Select(c => c.Level);

        // The range runs from 0 to 13: twelve table games, the sample at 12, the mix at 13.
        Assert.Equal(Enumerable.Range(0, GameTable.MixedLevel + 2), levels);
    }

    [Fact]
    public void On_its_own_level_the_sample_plays_alone_and_the_mix_after_it_draws_it_and_never_the_pattern_game()
    {
        using var app = AppHost.Start(SceneNames.LevelScene, modules: TapModules.WithTheApps);
        app.StartLevel(SampleLevel);
        Assert.Equal([TapRow.TapGame.StartMessage], app.MessagesOf(TapRow.TapGame.StartMessage).Select(m => m.Type));

        app.StartLevel(SampleLevel + 1);
        var decider = app.Component<GameDecider>(ObjectNames.GameDecider);
        var counter = ScoreManager.Find(app.Engine)!;
        var drawn = new HashSet<int>();
        for (var question = 0; question < 300; question++)
        {
            // Reset before each message, so the question count can't build up over the 300 draws.
            counter.resetQuestionNumber();
            app.Engine.Messenger.Send(this, MessageTypes.GameDecider, 1);
            drawn.Add(decider.levelNum);
        }

        // Expects 0 to 10 and 12. Only the drawn numbers are sorted, so MixedGames must itself be
        // in rising order.
        Assert.Equal(GameTable.Lineup.With([TapRow.TapGame]).MixedGames.Select(g => g.Number), drawn.Order());
    }
}
