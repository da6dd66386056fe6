using System.Numerics;
using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Ui;

namespace Playtime.Scenes;

/// <summary>
/// The grid of level tiles both menus show: one tile per game that exists (and the mix), each bound
/// to <see cref="TouchChangeScene.gameSelect"/> with its level number, popping in one after another.
/// </summary>
public sealed record LevelTileGrid(string NamePrefix, bool WithTitles, Vector2 Centre, Vector2 TileSize, Vector2 Gap, int MaxColumns,
    float? TitleSize = null)
{
    public const float PopStagger = 0.05f;

    public void Add(Scene scene, SceneObject canvas, IReadOnlyList<IGameModule> modules, ContentCatalogue content)
    {
        var levels = scene.CreateObject(nameof(TouchChangeScene)).AddComponent<TouchChangeScene>();
        var choices = LevelChoices.From(modules, content);
        var positions = UiGrid.Positions(choices.Count, MaxColumns, TileSize, Gap, Centre);
        for (var i = 0; i < choices.Count; i++)
        {
            var level = choices[i].Level;
            var tile = UiCard.Create(canvas, NamePrefix + level).At(positions[i]).Size(TileSize).Accent(UiPalette.Accent(i))
                .Picture(choices[i].Picture).OnClick(() => levels.gameSelect(level)).PopIn(i * PopStagger);
            if (WithTitles)
                tile.Title(choices[i].Title, TitleSize);
            tile.Build();
        }
    }
}
