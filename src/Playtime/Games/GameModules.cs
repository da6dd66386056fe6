using Playtime.App.Flow;
using Playtime.Games.Bubbles;
using Playtime.Games.Letters;
using Playtime.Games.LineMatching;
using Playtime.Games.MissingNumber;
using Playtime.Games.Patterns;
using Playtime.Games.SizeAndMostLeast;

namespace Playtime.Games;

/// <summary>Every game the app has, in game-number order. A game joins the app by adding its module here.</summary>
public static class GameModules
{
    public static IReadOnlyList<IGameModule> All { get; } =
    [
        new GameModule<BubbleMember>(BubbleMembers.Bubbles, BubblePanel.Build),
        new GameModule<RankPickMember>(RankPickMembers.Size, RankPickPanel.Build<SizeGame>),
        new GameModule<RankPickMember>(RankPickMembers.MostLeast, RankPickPanel.Build<MostLeastGame>),
        new GameModule<GameMember>(MissingNumMembers.MissingNum, MissingNumPanel.Build),
        new GameModule<PatternMember>(PatternMembers.NextPattern, PatternPanel.Build<NextPatternGame>),
        new GameModule<GameMember>(FirstLetterMembers.FirstLetter, FirstLetterPanel.Build),
        new GameModule<GameMember>(SpellMembers.Spell, SpellPanel.Build),
        new GameModule<LineMatchingMember>(LineMatchingMembers.Shapes, LineMatchingPanel.Build<ShapeGame>),
        new GameModule<LineMatchingMember>(LineMatchingMembers.Numbers, LineMatchingPanel.Build<NumberMatchGame>),
        new GameModule<LineMatchingMember>(LineMatchingMembers.Objects, LineMatchingPanel.Build<ObjectMatchGame>),
        new GameModule<LineMatchingMember>(LineMatchingMembers.Colors, LineMatchingPanel.Build<ColorMatchGame>),
        new GameModule<PatternMember>(PatternMembers.Pattern, PatternPanel.Build<PatternGame>),
    ];

    /// <summary>The games a list of modules makes: the table of games, and after it any game the list adds.</summary>
    public static GameLineup LineupOf(IEnumerable<IGameModule> modules)
    {
        ArgumentNullException.ThrowIfNull(modules);
        return GameTable.Lineup.With(modules.Select(m => m.Game));
    }
}
