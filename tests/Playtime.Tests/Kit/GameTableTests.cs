/*
 * Pins the game table against a copy of its values written out by hand, so a changed row fails
 * until Contract is changed with it. Each Contract row is compared with GameTable, then with the
 * answers DragRoutes and the backdrop helpers give for the same number. The remaining tests cover
 * numbers outside the table and check that the modules and the catalogue's level tiles agree with
 * it.
 */
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Content;
using Playtime.Games;

namespace Playtime.Tests.Kit;

public class GameTableTests
{
    // Number, component, start message, question key, backdrop, route, drop, end delay, ad points, correct sound.
    public static TheoryData<int, string, string, GameBackdrop, PieceRoute, string?, float, float, bool> Contract => new()
    {
        { 0, "BubbleGame", "BubbleGame", GameBackdrop.Oblong, PieceRoute.OffsetOnly, null, 0f, 4f, true },
        { 1, "SizeGame", "SizeGame", GameBackdrop.Open, PieceRoute.OffsetOnly, null, 0f, 1f, false },
        { 2, "MostLeastGame", "MostLeastGame", GameBackdrop.Open, PieceRoute.OffsetOnly, null, 0f, 1f, true },
        { 3, "MissingNumGame", "MissingNumGame", GameBackdrop.Board, PieceRoute.FollowAndDrop, "dropNumber", 1f, 1f, true },
        { 4, "NextPatternGame", "NextPatternGame", GameBackdrop.Board, PieceRoute.OffsetOnly, null, 1.5f, 1f, true },
        { 5, "FirstLetterGame", "FistLetterDrop", GameBackdrop.Open, PieceRoute.FollowAndDrop, "FistLetterDrop", 0f, 1f, true },
        { 6, "SpellGame", "SpellGame", GameBackdrop.Open, PieceRoute.FollowAndDrop, "SpellingDrop", 0f, 1f, true },
        { 7, "ShapeGame", "ShapeGame", GameBackdrop.Board, PieceRoute.Line, null, 0f, 1f, true },
        { 8, "NumberMatchGame", "NumberMatchGame", GameBackdrop.Board, PieceRoute.Line, null, 0f, 1f, true },
        { 9, "ObjectMatchGame", "ObjectMatchGame", GameBackdrop.Board, PieceRoute.Line, null, 0f, 1f, true },
        { 10, "ColorMatchGame", "ColorMatchGame", GameBackdrop.Board, PieceRoute.Line, null, 0f, 1f, true },
        { 11, "PatternGame", "PatternGame", GameBackdrop.Board, PieceRoute.OffsetOnly, null, 1.5f, 1f, true },
    };

    [Theory]
    [MemberData(nameof(Contract))]
    public void Every_row_carries_the_game_s_contract_strings_backdrop_route_delay_and_points(
        int number, string game, string questionKey, GameBackdrop backdrop, PieceRoute route, string? drop, float delay, float points, bool correctSound)
    {
        // Looked up by position, so a row's place in Games must equal its Number.
        var row = GameTable.Games[number];

        // The game name stands twice because component and start message must be the same string.
        Assert.Equal(
            (number, game, game, questionKey, backdrop, route, drop, delay, points, correctSound),
            (row.Number, row.Component, row.StartMessage, row.QuestionKey, row.Backdrop, row.Route, row.DropMessage, row.EndDelay, row.AdPoints, row.SendsCorrectSound));
        // Only Line games have a line game: 7 gives "ShapeGame", 3 gives null.
        Assert.Equal(route == PieceRoute.Line ? game : null, DragRoutes.LineGame(number)?.StartMessage);
        Assert.Equal(drop, DragRoutes.DropMessage(number));
        Assert.Equal(route == PieceRoute.FollowAndDrop, DragRoutes.PieceFollows(number));
        // The three touch messages are the game name plus a suffix, as in "ShapeGameDown".
        Assert.Equal((game + "Down", game + "Drag", game + "Up"), (row.DownMessage, row.DragMessage, row.UpMessage));
        // Board gives (false, false), Open (true, false) and Oblong (true, true): an oblong
        // backdrop hides the board too.
        Assert.Equal((backdrop != GameBackdrop.Board, backdrop == GameBackdrop.Oblong), (GameTable.HidesBoard(number), GameTable.ShowsOblong(number)));
    }

    /// <summary>
    /// No number at all, the one just below the first row, and the first past the last, which is
    /// also the mix's level.
    /// </summary>
    public static TheoryData<int?> NoGames => [null, -1, GameTable.GameCount];

    [Theory]
    [MemberData(nameof(NoGames))]
    public void A_number_that_names_no_game_has_no_row_and_no_route(int? number)
    {
        Assert.Null(GameTable.Find(number));
        Assert.Null(DragRoutes.LineGame(number));
        Assert.Null(DragRoutes.DropMessage(number));
        Assert.False(DragRoutes.PieceFollows(number));
    }

    [Fact]
    public void Every_module_names_the_row_of_its_own_number_and_no_two_modules_share_one()
    {
        // Same asks for the table's own row object; an equal copy held by a module would fail.
        Assert.All(GameModules.All, module => Assert.Same(GameTable.Games[module.GameNumber], module.Game));
        Assert.Equal(GameModules.All.Count, GameModules.All.Select(m => m.GameNumber).Distinct().Count());
        // With distinct numbers that all index the table, a matching count means each row has
        // exactly one module.
        Assert.Equal(GameTable.GameCount, GameModules.All.Count);
    }

    [Fact]
    public void The_catalogue_s_level_tiles_name_the_game_of_each_row_and_the_mix_after_them()
    {
        var tiles = ContentCatalogue.Shipped.Levels.OrderBy(t => t.Level).ToList();

        // Tiles are sorted by level first, so the first twelve must line up with the rows and the
        // last is the mix.
        Assert.Equal(GameTable.Games.Select(g => (g.Number, g.Component)), tiles.Take(GameTable.GameCount).Select(t => (t.Level, t.Game)));
        Assert.Equal(GameTable.MixedLevel, tiles.Last().Level);
    }
}
