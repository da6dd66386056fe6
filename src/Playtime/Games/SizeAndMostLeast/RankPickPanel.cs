/*
 * Wires one pick-the-biggest round together for a scene. Build takes the shared logic object from
 * the context, fills it with the member, the question label and the loaded pictures, then adds a
 * bubble for each home position. A tap on a bubble hands its index back to the game, so the order
 * of the bubbles list, of the home positions and of the indexes must stay the same.
 */
using System.Numerics;
using Playtime.App.Answers;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Games.SizeAndMostLeast;

/// <summary>Builds a member's panel of three answer bubbles on the canvas, and its logic object that stays active.</summary>
public static class RankPickPanel
{
    public static SceneObject Build<TGame>(GameSceneContext context, RankPickMember member)
        where TGame : RankPickGame, new()
    {
        var scene = context.Scene;
        var resources = scene.Engine.Resources;
        var game = context.AddLogic<TGame>(member.Game);
        // Member has to be set before the game's Awake runs: SizeGame, for one, reads
        // Member.Game.StartMessage there to know what to listen for.
        game.Member = member;
        game.textQuestion = context.QuestionLabel;
        // The catalogue's order is kept, so entry k of spriteNum is still the picture of rank k.
        game.spriteNum = member.Pictures(context.Content).Select(resources.LoadSprite).ToList();

        var panel = context.AddPanel(game);
        var bubbleSprite = resources.LoadSprite(context.Content.Ui.Bubble);
        for (var i = 0; i < RankPickLayout.HomePositions.Length; i++)
            game.bubbles.Add(AddBubble(scene, panel, game, i, bubbleSprite));
        return panel;
    }

    private static SceneObject AddBubble(Scene scene, SceneObject panel, RankPickGame game, int index, Sprite bubbleSprite)
    {
        var bubble = scene.CreateObject("Bubble" + index, panel);
        bubble.Position = RankPickLayout.HomePositions[index];
        var size = new Vector2(RankPickLayout.BubbleSide, RankPickLayout.BubbleSide);
        var back = bubble.AddComponent<SpriteRenderer>();
        back.Sprite = bubbleSprite;
        back.Size = size;
        back.SortingOrder = UiLayers.Piece;
        bubble.AddComponent<BoxHitArea>().Size = size;
        // index is a parameter, so each bubble's handler keeps its own value, which the loop
        // variable in Build would not give.
        bubble.AddComponent<Button>().OnClick = () => game.checkifCorrect(index);
        WrongFlash.Add(bubble, bubbleSprite, size, UiLayers.Piece - 1);

        // The picture is a child under a shared name and gets no sprite here, only its size and a
        // layer above the bubble's back.
        var image = scene.CreateObject(RankPickGame.ImageChildName, bubble);
        var picture = image.AddComponent<SpriteRenderer>();
        picture.Size = new Vector2(RankPickLayout.PictureSide, RankPickLayout.PictureSide);
        picture.SortingOrder = UiLayers.Piece + 1;
        return bubble;
    }
}
