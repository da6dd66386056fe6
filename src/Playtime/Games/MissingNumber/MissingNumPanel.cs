using System.Numerics;
using Playtime.App.Answers;
using Playtime.App.Input;
using Playtime.Engine;
using Playtime.Ui;
using static Playtime.Games.MissingNumber.MissingNumLayout;

namespace Playtime.Games.MissingNumber;

/// <summary>Builds the missing-number game: its logic object, which stays active, and its panel of five boxes and five button slots.</summary>
public static class MissingNumPanel
{
    public static SceneObject Build(GameSceneContext context, GameMember member)
    {
        var scene = context.Scene;
        var resources = scene.Engine.Resources;
        var game = context.AddLogic<MissingNumGame>(member.Game);
        game.Member = member;
        game.questionText = context.QuestionLabel;
        game.spriteNum = [.. member.Pictures(context.Content).Select(resources.LoadSprite)];
        game.missingBox = resources.LoadSprite(context.Content.Ui.EmptyBox);
        game.Look = Look;

        var panel = context.AddPanel(game);
        for (var i = 0; i < MissingNumDraws.RowLength; i++)
        {
            game.imagesObject.Add(UiCard.Create(panel, "Box" + i).At(Box(i)).Size(new Vector2(BoxSide, BoxSide)).Style(BoxFrame(RowFrame))
                .Picture((Sprite?)null, PictureSide).Layer(UiLayers.Card).Build().SceneObject);
        }
        for (var i = 0; i < MissingNumGame.SlotCount; i++)
            game.btnObject.Add(AddSlot(panel, i));
        foreach (var box in game.imagesObject)
        {
            DropGlow.Add(box, new Vector2(BoxSide, BoxSide), BoxRadius, UiLayers.Card - 3,
                () => game.IsOpenBox(box) ? DropGlow.HeldPiece(scene.Engine, game.btnObject) : null);
        }
        return panel;
    }

    // Above the row, so a button carried over a box is drawn on it. The hit area first: the router
    // sizes it from the card when it wakes.
    private static SceneObject AddSlot(SceneObject panel, int index)
    {
        var slot = UiCard.Create(panel, "Number" + index).At(Slot(index)).Size(new Vector2(ButtonSide, ButtonSide)).Style(Frame(ButtonFrame))
            .Picture((Sprite?)null, ButtonPictureSide).Layer(UiLayers.Button).Build().SceneObject;
        slot.AddComponent<BoxHitArea>();
        slot.AddComponent<DragScript>().spriteNumber = index;
        if (index >= MissingNumDraws.LiveSlots)
            slot.SetActive(false);
        return slot;
    }
}
