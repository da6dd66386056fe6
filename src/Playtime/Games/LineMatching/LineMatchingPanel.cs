/*
 * Wires up a line-matching game so that it can run from its start message alone. Build fills the
 * logic object with its data first, then adds pictures and words in step, so index k means the
 * same pair in both lists and in each piece's router. The game reads that index back when a line
 * starts and judges the drop against the other list's piece at the same index.
 */
using System.Numerics;
using Playtime.App.Answers;
using Playtime.App.Input;
using Playtime.Engine;
using Playtime.Ui;
using static Playtime.Games.LineMatching.LineMatchingLayout;

namespace Playtime.Games.LineMatching;

/// <summary>Builds one member: its logic object, which stays active, and its panel of four pictures and four words.</summary>
public static class LineMatchingPanel
{
    public static SceneObject Build<TGame>(GameSceneContext context, LineMatchingMember member)
        where TGame : LineMatchingGame, new()
    {
        var scene = context.Scene;
        var game = context.AddLogic<TGame>(member.Game);
        game.Member = member;
        game.questionText = context.QuestionLabel;
        // A question draws four different entries from this list, so it needs at least four
        // sprites.
        game.imageSprites = [.. member.Pictures(context.Content).Select(scene.Engine.Resources.LoadSprite)];
        // One draw indexes both lists, so they must run in the same order: draw 3 shows
        // imageSprites[3] and writes numberName[3].
        if (game is NumberMatchGame numbers)
            numbers.numberName = [.. context.Content.NumberNames];
        game.CorrectColor = CorrectColor;
        game.lineTemplate = LineTemplate.Create(scene);

        var panel = context.AddPanel(game);
        for (var k = 0; k < LineMatchingGame.PairCount; k++)
        {
            game.imageObjects.Add(AddPicture(panel, k));
            game.textPros.Add(AddWord(panel, k));
        }
        // Each pass captures its own picture, so every glow asks about its own piece.
        foreach (var picture in game.imageObjects)
            DropGlow.Add(picture, new Vector2(CardSide, CardSide), CardRadius, GlowOrder, () => game.LineEndToward(picture));
        foreach (var word in game.textPros)
            DropGlow.Add(word, LineMatchingGame.WordTouchSize, WordRadius, GlowOrder, () => game.LineEndToward(word));
        return panel;
    }

    private static SceneObject AddPicture(SceneObject panel, int k)
    {
        // The sprite stays empty here because ShowPairs sets it anew for each question.
        var piece = UiCard.Create(panel, "Picture" + k).At(Columns[k], PictureRow).Size(new Vector2(CardSide, CardSide))
            .Style(PictureCard).Picture((Sprite?)null, PictureSide).Layer(UiLayers.LinePiece).Build().SceneObject;
        AddRouter(piece, LineMatchingGame.ImageRole, k);
        return piece;
    }

    private static SceneObject AddWord(SceneObject panel, int k)
    {
        var piece = UiCard.Create(panel, "Word" + k).At(Columns[k], WordRow).Size(LineMatchingGame.WordTouchSize).Scale(WordScale)
            .Style(WordCard).Title(string.Empty, WordFontSize).Layer(UiLayers.LinePiece).Build().SceneObject;
        AddRouter(piece, LineMatchingGame.ButtonRole, k);
        return piece;
    }

    // The hit area first: the router sizes it from the piece's rounded panel when it wakes.
    private static void AddRouter(SceneObject piece, string role, int index)
    {
        // JudgeLine takes any role but ImageRole as a line begun at a word.
        piece.AddComponent<BoxHitArea>();
        var router = piece.AddComponent<DragScript>();
        router.name = role;
        router.spriteNumber = index;
    }
}
