using Playtime.App.Feedback;
using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Parent;
using Playtime.Promo;
using Playtime.Ui;

namespace Playtime.Scenes;

/// <summary>Builds the title screen, "MainScene" at the start of a run and "MainMenu" on the way back from a game.</summary>
public sealed class TitleScreenBuilder(IReadOnlyList<IGameModule> modules, ContentCatalogue content, SceneShell shell)
{
    public void Build(Scene scene)
    {
        var canvas = shell.Begin(scene);
        UiBackground.Add(scene, canvas, content.Backgrounds.Menu);
        UiText.Title(canvas, TitleScreenLayout.AppName, TitleScreenLayout.TitlePosition, TitleScreenLayout.TitleSize);
        FeedbackObjects.AddMascot(scene, null, TitleScreenLayout.MascotPosition, TitleScreenLayout.MascotHeight);

        var navigation = scene.CreateObject(nameof(UIButtonScenes)).AddComponent<UIButtonScenes>();
        UiRoundButton.Create(canvas, "PlayButton", content.Buttons.Play).At(TitleScreenLayout.PlayPosition).Size(TitleScreenLayout.PlaySize)
            .OnClick(() => navigation.changeScene(SceneNames.LevelScene)).Build();

        TitleScreenLayout.Tiles.Add(scene, canvas, modules, content);
        PromoPanelBuilder.Build(scene, canvas, shell.Settings.Promo);
        // After the panel, so the gate it asks for opens over it.
        ParentArea.Build(scene, canvas, shell.Settings.Parent, content);
    }
}
