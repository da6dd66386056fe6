using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Games;

namespace Playtime.Scenes;

/// <summary>The tiles the menus offer: one per game that exists, and the mix once every game it draws from exists.</summary>
public static class LevelChoices
{
    public const string MixTitle = "Mix";

    /// <summary>The tiles in level order; each tile's picture is its level's in the catalogue.</summary>
    public static IReadOnlyList<LevelChoice> From(IReadOnlyList<IGameModule> modules, ContentCatalogue content)
    {
        var games = GameModules.LineupOf(modules);
        var choices = modules
            .Where(m => games.Find(m.GameNumber) == m.Game)
            .OrderBy(m => m.GameNumber)
            .Select(m => new LevelChoice(m.GameNumber, m.Title, Picture(content, m.GameNumber)))
            .ToList();
        var built = choices.Select(c => c.Level).ToHashSet();
        if (games.MixedGames.All(g => built.Contains(g.Number)))
            choices.Add(new LevelChoice(games.MixedLevel, MixTitle, Picture(content, games.MixedLevel)));
        return choices;
    }

    private static string Picture(ContentCatalogue content, int level) =>
        content.Levels.FirstOrDefault(l => l.Level == level)?.Picture ?? string.Empty;
}
