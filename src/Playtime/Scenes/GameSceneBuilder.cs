/*
 * Puts together the scene in which the games are played. Build starts the canvas through the
 * shell, adds the backdrops, the board, the question line and the counter, and then lets the
 * modules build their panels into a shared GameSceneContext. The finished panels go to the
 * GameDecider in a list indexed by game number. The question label must exist before the context,
 * since the modules receive it there, and the context before the panels.
 */
using System.Numerics;
using Playtime.App;
using Playtime.App.Feedback;
using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Ui;

namespace Playtime.Scenes;

/// <summary>Builds "GameScene": the backdrops, every game's panel, the question line, the counter and the game decider.</summary>
public sealed class GameSceneBuilder(IReadOnlyList<IGameModule> modules, ContentCatalogue content, SceneShell shell)
{
    /// <summary>
    /// Worked out once from the same modules that build the panels, so feedback, decider and panel
    /// list share one numbering.
    /// </summary>
    private readonly GameLineup _games = GameModules.LineupOf(modules);

    public void Build(Scene scene)
    {
        var canvas = shell.Begin(scene);
        UiBackground.Add(scene, canvas, content.Backgrounds.Game);
        // Starts inactive; the decider gets the reference below, along with the board.
        var oblong = UiBackground.Add(scene, canvas, content.Backgrounds.Bubbles, "Oblong");
        oblong.SetActive(false);
        var board = AddBoard(scene, content.Ui.Board);

        var question = AddQuestionLine(scene, canvas, content.Buttons.Speaker);
        AddCounter(scene, canvas);
        // Created before the back button because the button's click handler captures it.
        var navigation = scene.CreateObject(nameof(UIButtonScenes)).AddComponent<UIButtonScenes>();
        UiRoundButton.Create(canvas, ObjectNames.BackButton, content.Buttons.Back).At(GameSceneLayout.BackPosition)
            .Size(GameSceneLayout.BackSize).AsBack().OnClick(() => navigation.changeScene(SceneNames.LevelScene)).Build();

        FeedbackObjects.AddGameFeedback(scene, _games);
        FeedbackObjects.AddMascot(scene, null, GameSceneLayout.MascotPosition, GameSceneLayout.MascotHeight);

        var context = new GameSceneContext(scene, canvas, scene.CreateObject("Games"), scene.CreateObject("GameLogic"), question, content);
        var decider = scene.CreateObject(ObjectNames.GameDecider).AddComponent<GameDecider>();
        decider.games = _games;
        decider.gameBoard = board;
        decider.oblong = oblong;
        // Indexed by the same game numbers as the lineup in decider.games, so the two must come
        // from the same modules.
        decider.gameList = BuildPanels(scene, context);
    }

    /// <summary>
    /// Returns a list of GameCount slots in which the index is the game number. A number without an
    /// accepted module keeps null: with GameCount 5 and modules 1 and 3, slots 0, 2 and 4 stay
    /// null, so readers must check.
    /// </summary>
    private List<SceneObject?> BuildPanels(Scene scene, GameSceneContext context)
    {
        var panels = Enumerable.Repeat<SceneObject?>(null, _games.GameCount).ToList();
        foreach (var module in modules)
        {
            // A module whose game is not the lineup's game for that number is logged and skipped
            // before it builds anything. LevelChoices.From applies the same test, so the menus
            // offer no tile for a module refused here.
            if (_games.Find(module.GameNumber) != module.Game)
            {
                scene.Engine.Log.Write($"GameScene: game number {module.GameNumber} of {module.Title} has no place");
                continue;
            }
            var panel = module.Build(context);
            // Hidden until the game decider starts a question of this game.
            panel.SetActive(false);
            // What each piece says when keys or a switch bring the focus to it.
            FocusWords.AddTo(panel, context.Content);
            panels[module.GameNumber] = panel;
        }
        return panels;
    }

    private static SceneObject AddBoard(Scene scene, string picture)
    {
        var board = scene.CreateObject("Board");
        board.Position = GameSceneLayout.BoardPosition;
        var renderer = board.AddComponent<SpriteRenderer>();
        renderer.Sprite = scene.Engine.Resources.LoadSprite(picture);
        renderer.Size = GameSceneLayout.BoardSize;
        renderer.SortingOrder = UiLayers.Board;
        return board;
    }

    private static TextLabel AddQuestionLine(Scene scene, SceneObject canvas, string speakerPicture)
    {
        UiPanel.Create(canvas, "QuestionPill").At(GameSceneLayout.QuestionPosition).Size(GameSceneLayout.QuestionPill).Color(UiPalette.SolidPill)
            .Radius(GameSceneLayout.PillRadius).Build();
        // Every game's question is said again by the same button, so a new game needs nothing for it.
        var speaker = UiRoundButton.Create(canvas, ObjectNames.SpeakerButton, speakerPicture).At(GameSceneLayout.SpeakerPosition)
            .Size(GameSceneLayout.SpeakerSize)
            .OnClick(() => scene.Engine.Messenger.Send(null, MessageTypes.ReplayQuestion, null)).Build();
        // Keys and a switch reach the game's pieces first; saying the question again comes after them.
        UiFocusOrder.Set(speaker.SceneObject, UiFocusOrder.BackRank - 1);
        var label = UiText.Create(canvas, "Question", string.Empty).At(GameSceneLayout.QuestionTextPosition)
            .FontSize(GameSceneLayout.QuestionSize).Box(GameSceneLayout.QuestionTextBox).Bold().Build();
        // The manager is handed its label explicitly; the same label is returned for the context,
        // so modules and manager share one text.
        label.SceneObject.AddComponent<QuestionManager>().QuestionText = label;
        return label;
    }

    private static void AddCounter(Scene scene, SceneObject canvas)
    {
        UiPanel.Create(canvas, "CounterPill").At(GameSceneLayout.CounterPosition).Size(GameSceneLayout.CounterPill).Color(UiPalette.SolidPill)
            .Radius(GameSceneLayout.PillRadius).Build();
        var label = UiText.Create(canvas, "Counter", "0/" + ScoreManager.QuestionsPerSticker).At(GameSceneLayout.CounterPosition)
            .FontSize(GameSceneLayout.CounterSize).Box(GameSceneLayout.CounterPill).Bold().Build();
        // Unlike QuestionManager, it is given no label reference here, so keep it on the label's
        // own object.
        label.SceneObject.AddComponent<ScoreManager>();
    }
}
