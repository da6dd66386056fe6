using System.Numerics;
using Playtime.App.Feedback;
using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Parent;
using Playtime.Promo;
using Playtime.Ui;

namespace Playtime.Scenes;

/// <summary>The title screen: the name, the mascot, a big play button, a tile for every game, and the grown-ups' corner.</summary>
public static class TitleScreenLayout
{
    public const string AppName = "Playtime";

    public static readonly Vector2 TitlePosition = new(0f, 282f);
    public const float TitleSize = 104f;

    /// <summary>The left column: the mascot waving above the play button.</summary>
    public static readonly Vector3 MascotPosition = new(-6.1f, -0.2f, 0f);
    public const float MascotHeight = 3.6f;
    public static readonly Vector2 PlayPosition = new(-440f, -250f);
    public const float PlaySize = 170f;

    /// <summary>Picture-only tiles: the title screen is for children who cannot read yet.</summary>
    public static readonly LevelTileGrid Tiles = new("GameTile", WithTitles: false, Centre: new(190f, -70f),
        TileSize: new(150f, 150f), Gap: new(22f, 22f), MaxColumns: 5);

    public static void Build(Scene scene, SceneShell shell, IReadOnlyList<IGameModule> modules, ContentCatalogue content)
    {
        var canvas = shell.Begin(scene);
        UiBackground.Add(scene, canvas, content.Backgrounds.Menu);
        UiText.Title(canvas, AppName, TitlePosition, TitleSize);
        FeedbackObjects.AddMascot(scene, null, MascotPosition, MascotHeight);

        var navigation = scene.CreateObject(nameof(UIButtonScenes)).AddComponent<UIButtonScenes>();
        UiRoundButton.Create(canvas, "PlayButton", content.Buttons.Play).At(PlayPosition).Size(PlaySize)
            .OnClick(() => navigation.changeScene(SceneNames.LevelScene)).Build();

        Tiles.Add(scene, canvas, modules, content);
        PromoPanelBuilder.Build(scene, canvas, shell.Settings.Promo);
        // After the panel, so the gate it asks for opens over it.
        ParentArea.Build(scene, canvas, shell.Settings.Parent, content);
    }
}
