using System.Numerics;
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
        var game = scene.CreateObject(member.Game.Component, context.LogicRoot).AddComponent<TGame>();
        game.Member = member;
        game.questionText = context.QuestionLabel;
        game.imageSprites = [.. member.Pictures(context.Content).Select(scene.Engine.Resources.LoadSprite)];
        if (game is NumberMatchGame numbers)
            numbers.numberName = [.. context.Content.NumberNames];
        game.CorrectColor = CorrectColor;
        game.lineTemplate = LineTemplate.Create(scene);

        var panel = scene.CreateObject(member.Game.StartMessage + "Panel", context.Canvas);
        for (var k = 0; k < LineMatchingGame.PairCount; k++)
        {
            game.imageObjects.Add(AddPicture(scene, panel, k));
            game.textPros.Add(AddWord(scene, panel, k));
        }
        return panel;
    }

    private static SceneObject AddPicture(Scene scene, SceneObject panel, int k)
    {
        var piece = scene.CreateObject("Picture" + k, panel);
        piece.LocalPosition = PicturePlace(k);
        var side = new Vector2(CardSide, CardSide);
        UiPanel.Add(scene, piece, "Shadow", new Vector2(0f, -ShadowDrop), side, UiPalette.Shadow, CardRadius, ShadowOrder);
        var edge = piece.AddComponent<RoundedPanel>();
        edge.Size = side;
        edge.CornerRadius = CardRadius;
        edge.Color = FrameColor;
        edge.SortingOrder = EdgeOrder;
        UiPanel.Add(scene, piece, "Card", Vector2.Zero, side - new Vector2(2 * CardEdge), UiPalette.Card, CardRadius - CardEdge, CardOrder);

        var image = scene.CreateObject("Image", piece).AddComponent<UiImage>();
        image.Size = new Vector2(PictureSide, PictureSide);
        image.PreserveAspect = true;
        image.SortingOrder = ImageOrder;
        AddRouter(piece, LineMatchingGame.ImageRole, k);
        return piece;
    }

    private static SceneObject AddWord(Scene scene, SceneObject panel, int k)
    {
        var piece = scene.CreateObject("Word" + k, panel);
        piece.LocalPosition = WordPlace(k);
        piece.LocalScale = new Vector3(WordScale, WordScale, 1f);
        var size = LineMatchingGame.WordTouchSize;
        UiPanel.Add(scene, piece, "Shadow", new Vector2(0f, -ShadowDrop / WordScale), size, UiPalette.Shadow, WordRadius, ShadowOrder);
        var edge = piece.AddComponent<RoundedPanel>();
        edge.Size = size;
        edge.CornerRadius = WordRadius;
        edge.Color = FrameColor;
        edge.SortingOrder = EdgeOrder;
        UiPanel.Add(scene, piece, "Face", Vector2.Zero, size - new Vector2(2 * WordEdge), UiPalette.Card, WordRadius - WordEdge, CardOrder);

        var label = UiText.Add(scene, piece, "Word", string.Empty, Vector2.Zero, WordFontSize, UiPalette.Ink, bold: true);
        label.Size = size;
        label.SortingOrder = TextOrder;
        AddRouter(piece, LineMatchingGame.ButtonRole, k);
        return piece;
    }

    // The hit area first: the router sizes it from the piece's rounded panel when it wakes.
    private static void AddRouter(SceneObject piece, string role, int index)
    {
        piece.AddComponent<BoxHitArea>();
        var router = piece.AddComponent<DragScript>();
        router.name = role;
        router.spriteNumber = index;
    }
}
