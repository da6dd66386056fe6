/*
 * Assembles the spelling game once, with blank frames and tiles. Build gives the logic component
 * its member and pictures, then creates the frames and tiles in two lists that share slot numbers.
 * For each question SpellGame fills as many of both as the word has letters and hides the rest.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;
using static Playtime.Games.Letters.SpellLayout;

namespace Playtime.Games.Letters;

/// <summary>Builds the spelling game: its logic object, which stays active, and its panel of a picture, five frames and five tiles.</summary>
public static class SpellPanel
{
    public static SceneObject Build(GameSceneContext context, GameMember member)
    {
        var scene = context.Scene;
        var resources = scene.Engine.Resources;
        var game = context.AddLogic<SpellGame>(member.Game);
        game.Member = member;
        game.textQuestion = context.QuestionLabel;
        game.wordObjects = LetterPieces.PlayableWords(context, member.Pictures(context.Content), member.Game.Component);
        game.letterImages = [.. context.Content.FrameLetters.Select(resources.LoadSprite)];
        // One letter index picks from both picture lists, so they need the same a to z order.
        game.letterImagesDrag = [.. context.Content.TileLetters.Select(resources.LoadSprite)];

        var panel = context.AddPanel(game);
        var card = UiCard.Create(panel, "Word").At(PicturePosition).Size(new Vector2(PictureCardSide, PictureCardSide))
            .Picture((Sprite?)null, PictureSide).Build();
        game.frameImage = card.Picture;
        for (var k = 0; k < SpellGame.SlotCount; k++)
        {
            var frame = scene.CreateObject("Frame" + k, panel);
            // Only a starting place: a three-letter word later shifts its frames by (5 - 3) * 170
            // / 2 = 170, so frame 0 moves from -340 to -170.
            frame.LocalPosition = new Vector3(FramePlace(k), 0f);
            LetterPieces.Place(frame, SpellGame.ImageChildName, Vector2.Zero, FrameSide, null);
            game.displayObject.Add(frame);
        }
        for (var k = 0; k < SpellGame.SlotCount; k++)
            game.btnObjects.Add(LetterPieces.Tile(panel, "Tile" + k, TilePlace(k), TileSide, k));
        foreach (var frame in game.displayObject)
            LetterPieces.GlowWhileHeld(frame, FrameSide, game.btnObjects);
        return panel;
    }
}
