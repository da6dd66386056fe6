using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Games;

namespace Playtime.Scenes;

/// <summary>The tiles the menus offer: one per game that exists, and the mix once every game it draws from exists.</summary>
public static class LevelChoices
{
    public const string MixTitle = "Mix";

    public static IReadOnlyList<LevelChoice> From(IReadOnlyList<IGameModule> modules, ContentCatalogue content) =>
        From(modules, MixPicture(content));

    public static IReadOnlyList<LevelChoice> From(IReadOnlyList<IGameModule> modules, string mixPicture)
    {
        var choices = modules
            .Where(m => m.GameNumber >= 0 && m.GameNumber < GameTable.GameCount)
            .OrderBy(m => m.GameNumber)
            .Select(m => new LevelChoice(m.GameNumber, m.Title, m.TilePicture))
            .ToList();
        var built = choices.Select(c => c.Level).ToHashSet();
        if (Enumerable.Range(0, GameTable.MixedDrawEnd).All(built.Contains))
            choices.Add(new LevelChoice(GameTable.MixedLevel, MixTitle, mixPicture));
        return choices;
    }

    private static string MixPicture(ContentCatalogue content) =>
        content.Levels.FirstOrDefault(l => l.Level == GameTable.MixedLevel)?.Picture ?? string.Empty;
}
