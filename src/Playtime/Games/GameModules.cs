using Playtime.Games.Letters;
using Playtime.Games.LineMatching;
using Playtime.Games.Patterns;
using Playtime.Games.SizeAndMostLeast;

namespace Playtime.Games;

/// <summary>Every game the app has, in game-number order. A game joins the app by adding its module here.</summary>
public static class GameModules
{
    public static IReadOnlyList<IGameModule> All { get; } =
    [
        new RankPickModule<SizeGame>(RankPickMember.Size),
        new RankPickModule<MostLeastGame>(RankPickMember.MostLeast),
        new PatternModule<NextPatternGame>(PatternMembers.NextPattern),
        new FirstLetterModule(),
        new SpellModule(),
        new LineMatchingModule<ShapeGame>(LineMatchingMembers.Shapes),
        new LineMatchingModule<NumberMatchGame>(LineMatchingMembers.Numbers),
        new LineMatchingModule<ObjectMatchGame>(LineMatchingMembers.Objects),
        new LineMatchingModule<ColorMatchGame>(LineMatchingMembers.Colors),
        new PatternModule<PatternGame>(PatternMembers.Pattern),
    ];
}
