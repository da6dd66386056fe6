/*
 * Creates the game component first, then a panel holding the bubbles and the score panel, and
 * hands the component the references it plays with. Taps and finished float paths come back to the
 * component as a bubble's index, which it looks up in its list, so bubbles must be added in index
 * order. Number texts and colours are left blank here because the component fills them in for each
 * question.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;
using static Playtime.Games.Bubbles.BubbleLayout;

namespace Playtime.Games.Bubbles;

/// <summary>Builds the bubble game: its logic object, which stays active, and its panel of twenty bubbles and the score panel.</summary>
public static class BubblePanel
{
    public static SceneObject Build(GameSceneContext context, BubbleMember member)
    {
        var scene = context.Scene;
        var game = context.AddLogic<BubbleGame>(member.Game);
        // Must come before AddPanel, which names the panel through game.Game, and that reads
        // Member.
        game.Member = member;
        game.questionText = context.QuestionLabel;
        game.TextColor = [.. member.NumberColors];

        var panel = context.AddPanel(game);
        var picture = scene.Engine.Resources.LoadSprite(context.Content.Ui.Bubble);
        for (var i = 0; i < BubbleDraws.BubbleCount; i++)
            game.bubbles.Add(AddBubble(panel, game, i, picture));

        var score = UiScorePanel.Create(panel, "BubbleScore").At(ScoreRest).Text(BubbleScore.Text(0)).Build();
        game.bobbleScore = score.SceneObject;
        game.popText = score.Label;
        return panel;
    }

    // The bubble itself moves and grows; its look (picture and number) can wobble inside it.
    private static SceneObject AddBubble(SceneObject panel, BubbleGame game, int index, Sprite picture)
    {
        var bubble = panel.Engine.CreateObject("Bubble" + index, panel);
        // The remainder would reuse lanes from the start if bubbles outnumbered paths.
        var path = Paths[index % Paths.Count];
        bubble.LocalPosition = new Vector3(path.From, 0f);
        bubble.LocalScale = new Vector3(0f, 0f, 1f);
        bubble.AddComponent<BoxHitArea>().Size = new Vector2(BubbleSide, BubbleSide);
        bubble.AddComponent<Button>().OnClick = () => game.bubblePop(index);
        var floating = bubble.AddComponent<BubbleFloat>();
        floating.path = path;
        floating.onEnd = () => game.bubbleComplete(index);

        var look = panel.Engine.CreateObject(BubbleGame.LookChildName, bubble);
        var image = look.AddComponent<UiImage>();
        image.Sprite = picture;
        image.Size = new Vector2(BubbleSide, BubbleSide);
        // Bubble 3 draws its picture at FirstLayer + 6 and its number at + 7, both under bubble
        // 4's picture at + 8.
        image.SortingOrder = FirstLayer + 2 * index;

        // The game finds the label by name, Look and then Number, so this nesting must stay.
        var number = panel.Engine.CreateObject(BubbleGame.NumberChildName, look);
        var label = number.AddComponent<TextLabel>();
        label.FontSize = NumberSize;
        label.Bold = true;
        label.Size = new Vector2(BubbleSide, BubbleSide);
        label.SortingOrder = FirstLayer + 2 * index + 1;
        return bubble;
    }
}
