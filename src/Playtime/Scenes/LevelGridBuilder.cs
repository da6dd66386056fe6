/*
 * Puts a heading, a back button to the title screen and the level tiles over the levels backdrop.
 * The shell's Begin has to run first, since the pieces are created on the canvas it returns.
 */
using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Ui;

namespace Playtime.Scenes;

/// <summary>Builds the level grid, "LevelScene" from the title screen and "LevelScreen" on the way back from the sticker book.</summary>
public sealed class LevelGridBuilder(IReadOnlyList<IGameModule> modules, ContentCatalogue content, SceneShell shell)
{
    public void Build(Scene scene)
    {
        var canvas = shell.Begin(scene);
        UiBackground.Add(scene, canvas, content.Backgrounds.Levels);
        UiText.Title(canvas, LevelGridLayout.Heading, LevelGridLayout.HeadingPosition, LevelGridLayout.HeadingSize);

        var navigation = scene.CreateObject(nameof(UIButtonScenes)).AddComponent<UIButtonScenes>();
        UiRoundButton.Create(canvas, ObjectNames.BackButton, content.Buttons.Back).At(LevelGridLayout.BackPosition).Size(LevelGridLayout.BackSize).AsBack()
            .OnClick(() => navigation.changeScene(SceneNames.MainScene)).Build();

        // The mix tile appears only when games 0 to MixedDrawEnd - 1 all have modules. A full row
        // of five tiles is 5 × 204 + 4 × 24 = 1116 units wide.
        LevelGridLayout.Tiles.Add(scene, canvas, modules, content);
    }
}
