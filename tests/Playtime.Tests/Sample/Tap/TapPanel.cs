/*
 * Builds the sample game's scene objects: the logic object gets its member, question label and
 * pictures, then one clickable card is added per layout position.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Ui;

namespace Playtime.Tests.Sample.Tap;

/// <summary>Builds the tap game: its logic object, which stays active, and its panel of three cards.</summary>
public static class TapPanel
{
    public static SceneObject Build(GameSceneContext context, GameMember member)
    {
        var game = context.AddLogic<TapGame>(member.Game);
        game.Member = member;
        game.questionText = context.QuestionLabel;
        game.pictures = [.. member.Pictures(context.Content).Select(context.Scene.Engine.Resources.LoadSprite)];

        var panel = context.AddPanel(game);
        for (var k = 0; k < TapLayout.Cards.Length; k++)
        {
            // A for loop's variable is shared by the lambdas made in it. Without this copy, a tap
            // on any card would report 3, the value after the loop.
            var index = k;
            game.cards.Add(UiCard.Create(panel, "Card" + k).At(TapLayout.Cards[k]).Size(new Vector2(TapLayout.CardSide, TapLayout.CardSide))
                .Picture((Sprite?)null, TapLayout.PictureSide).OnClick(() => game.OnCardTapped(index)).Build().SceneObject);
        }
        return panel;
    }
}
