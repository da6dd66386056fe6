/*
 * Creates the game component first and gives it its member, pictures and colours, then adds the
 * five row cards and three answer cards to its panel. List order matters: an index in
 * displayObject is a place in the row, and one in buttonImages is the number a tap passes to
 * checkIfCorrect. Cards start without pictures; SetUpQuestion fills them in.
 */
using System.Numerics;
using Playtime.App.Answers;
using Playtime.Engine;
using Playtime.Ui;
using static Playtime.Games.Patterns.PatternLayout;

namespace Playtime.Games.Patterns;

/// <summary>Builds one pattern game: its logic object, which stays active, and its panel of the row and three answer buttons.</summary>
public static class PatternPanel
{
    public static SceneObject Build<TGame>(GameSceneContext context, PatternMember member)
        where TGame : AlternatingPatternGame, new()
    {
        var scene = context.Scene;
        var resources = scene.Engine.Resources;
        var game = context.AddLogic<TGame>(member.Game);
        // The component's Game property reads Member.Game, so using it before this line would fail
        // on null.
        game.Member = member;
        game.questionText = context.QuestionLabel;
        game.patternImages = [.. member.Pictures(context.Content).Select(resources.LoadSprite)];
        game.questionmark = resources.LoadSprite(context.Content.Ui.QuestionMark);
        game.gapFrame = GapFrame;
        game.filledFrame = FilledFrame;

        var panel = context.AddPanel(game);
        for (var k = 0; k < AlternatingPatternGame.PlaceCount; k++)
        {
            var frame = k == AlternatingPatternGame.GapPlace ? GapFrame : member.Frame;
            game.displayObject.Add(AddCard(panel, member, "Place" + k, Place(k), frame, UiLayers.Card, null));
        }
        for (var k = 0; k < PatternDraws.ButtonCount; k++)
        {
            // The for loop's lambdas would share one k, which ends at 3: without this copy a tap
            // would match no answerPick (0 to 2).
            var index = k;
            game.buttonImages.Add(AddCard(panel, member, "Answer" + k, Button(k), ButtonFrame, UiLayers.Button, () => game.checkIfCorrect(index)));
        }
        return panel;
    }

    // The answer buttons draw above the row, so the right one flies over the gap it fills.
    private static SceneObject AddCard(SceneObject panel, PatternMember member, string name, Vector2 at, Color32 frame, int layer, Action? onClick)
    {
        var card = UiCard.Create(panel, name).At(at).Size(new Vector2(CardSide, CardSide)).Style(Frame(frame, member.CardRadius))
            .Picture((Sprite?)null, PictureSide).Layer(layer);
        // Row places pass no click handler, so they get no wrong-answer flash.
        if (onClick is null)
            return card.Build().SceneObject;
        var button = card.OnClick(onClick).Build().SceneObject;
        WrongFlash.Add(button, new Vector2(CardSide, CardSide), member.CardRadius, layer - 3);
        return button;
    }
}
