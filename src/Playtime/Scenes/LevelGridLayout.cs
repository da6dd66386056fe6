using System.Numerics;
using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Scenes.Ui;

namespace Playtime.Scenes;

/// <summary>The level grid: a big tile with a picture and a name for every game, and the way back.</summary>
public static class LevelGridLayout
{
    public const string Heading = "Pick a game!";

    public static readonly Vector2 HeadingPosition = new(0f, 294f);
    public const float HeadingSize = 60f;
    /// <summary>The same corner and size as in the game scene, so the way back is always in one place.</summary>
    public static readonly Vector2 BackPosition = GameSceneLayout.BackPosition;
    public const float BackSize = GameSceneLayout.BackSize;

    public static readonly Vector2 GridCentre = new(0f, -42f);
    public static readonly Vector2 TileSize = new(204f, 184f);
    public static readonly Vector2 TileGap = new(24f, 22f);
    public const int MaxColumns = 5;
    public const float TilePopStagger = 0.05f;

    public static void Build(Scene scene, SceneShell shell, IReadOnlyList<IGameModule> modules, ContentCatalogue content)
    {
        var canvas = shell.Begin(scene);
        UiBackground.Add(scene, canvas, content.Backgrounds.Levels);
        UiText.AddTitle(scene, canvas, Heading, HeadingPosition, HeadingSize);

        var navigation = scene.CreateObject(nameof(UIButtonScenes)).AddComponent<UIButtonScenes>();
        UiRoundButton.Add(scene, canvas, ObjectNames.BackButton, content.Buttons.Back, BackPosition, BackSize,
            () => navigation.changeScene(SceneNames.MainScene));

        var levels = scene.CreateObject(nameof(TouchChangeScene)).AddComponent<TouchChangeScene>();
        var choices = LevelChoices.From(modules, content);
        var positions = UiGrid.Positions(choices.Count, MaxColumns, TileSize, TileGap, GridCentre);
        for (var i = 0; i < choices.Count; i++)
        {
            var level = choices[i].Level;
            UiTile.Add(scene, canvas, "LevelTile" + level, choices[i].Picture, choices[i].Title, positions[i], TileSize,
                UiPalette.Accent(i), () => levels.gameSelect(level), i * TilePopStagger);
        }
    }
}
