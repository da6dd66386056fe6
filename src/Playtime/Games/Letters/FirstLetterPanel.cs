/*
 * Assembles the first-letter game once, leaving it without a question. Build wires the logic
 * component to its member, word pictures and letter pictures, then creates the panel objects which
 * that component later fills. When a question starts, FirstLetterGame puts the picture, the gapped
 * text and the letters into them.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;
using static Playtime.Games.Letters.FirstLetterLayout;

namespace Playtime.Games.Letters;

/// <summary>Builds the first-letter game: its logic object, which stays active, and its panel of a picture, the gapped word, the gap and five letters.</summary>
public static class FirstLetterPanel
{
    public static SceneObject Build(GameSceneContext context, GameMember member)
    {
        var scene = context.Scene;
        var resources = scene.Engine.Resources;
        var game = context.AddLogic<FirstLetterGame>(member.Game);
        // Awake reads Member.Game to register its listeners, so this must be set before the
        // component wakes.
        game.Member = member;
        game.textQuestion = context.QuestionLabel;
        game.imagesQuestion = LetterPieces.PlayableWords(context, member.Pictures(context.Content), member.Game.Component);
        game.letterImages = [.. context.Content.TileLetters.Select(resources.LoadSprite)];

        var panel = context.AddPanel(game);
        var card = UiCard.Create(panel, "Word").At(PicturePosition).Size(new Vector2(PictureCardSide, PictureCardSide))
            .Picture((Sprite?)null, PictureSide).Build();
        game.frameImage = card.Picture;
        game.textmissing = UiText.Create(panel, "GappedWord", string.Empty).At(WordPosition).FontSize(WordSize).Box(WordBox).Bold().Build();
        game.dropBtn = LetterPieces.Place(panel, "Gap", DropPosition, DropSide, resources.LoadSprite(context.Content.Ui.EmptyBox)).SceneObject;
        // k is both the list index and the slot number a drop message is looked up by, so the two
        // must stay equal.
        for (var k = 0; k < FirstLetterGame.SlotCount; k++)
            game.btnObject.Add(LetterPieces.Tile(panel, "Letter" + k, ButtonPlace(k), ButtonSide, k));
        LetterPieces.GlowWhileHeld(game.dropBtn, DropSide, game.btnObject);
        return panel;
    }
}
