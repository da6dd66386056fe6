using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Engine;

namespace Playtime.Games;

/// <summary>What the game scene hands each game while it is built.</summary>
public sealed class GameSceneContext
{
    public GameSceneContext(Scene scene, SceneObject canvas, SceneObject panelRoot, SceneObject logicRoot, TextLabel questionLabel, ContentCatalogue content)
    {
        Content = content;
        Scene = scene;
        Canvas = canvas;
        PanelRoot = panelRoot;
        LogicRoot = logicRoot;
        QuestionLabel = questionLabel;
    }

    public Scene Scene { get; }

    /// <summary>The UI canvas (one unit per reference pixel), for buttons and labels.</summary>
    public SceneObject Canvas { get; }

    /// <summary>A world-space parent for a panel drawn in world units; the games' panels stand on <see cref="Canvas"/>.</summary>
    public SceneObject PanelRoot { get; }

    /// <summary>An object that stays active for the whole scene: home of the games' logic components.</summary>
    public SceneObject LogicRoot { get; }

    /// <summary>The app's pictures, words and sounds: a game takes its lists from here, never from a global.</summary>
    public ContentCatalogue Content { get; }

    /// <summary>The shared question line above the board.</summary>
    public TextLabel QuestionLabel { get; }

    /// <summary>The game's logic component, on an object named after it below <see cref="LogicRoot"/>, which stays active.</summary>
    public TGame AddLogic<TGame>(GameInfo game)
        where TGame : Component, new()
    {
        ArgumentNullException.ThrowIfNull(game);
        return Scene.CreateObject(game.Component, LogicRoot).AddComponent<TGame>();
    }

    /// <summary>The game's panel on the canvas, named after its component; the game flow hides and shows it.</summary>
    public SceneObject AddPanel(GameInfo game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return Scene.CreateObject(game.Component + "Panel", Canvas);
    }

    /// <summary>
    /// The same for a game of the kit: the pieces built below this panel are the game's home layout,
    /// which it is put back to before every question.
    /// </summary>
    public SceneObject AddPanel(GameComponent game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var panel = AddPanel(game.Game);
        game.Panel = panel;
        return panel;
    }
}
