using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Games.MissingNumber;

/// <summary>
/// A row of five numbers with two empty boxes and four number buttons: the child drags the two
/// missing numbers into their boxes. The drag router moves the buttons and reports each release.
/// </summary>
public sealed class MissingNumGame : GameComponent
{
    public const int SlotCount = 5;

    /// <summary>The five boxes of the row, left to right.</summary>
    public List<SceneObject> imagesObject = [];

    /// <summary>Five button slots, each with a drag router whose piece index is the slot's own; slot 4 stays hidden.</summary>
    public List<SceneObject> btnObject = [];

    /// <summary>Number pictures by value: entry k shows k.</summary>
    public List<Sprite> spriteNum = [];

    public Sprite? missingBox;

    public TextLabel? questionText;

    /// <summary>The first number of the row, 1 to 4.</summary>
    public int rangeNum;

    public int pickbtn1;
    public int pickbtn2;

    /// <summary>Row positions of the two missing numbers, pick1 left of pick2.</summary>
    public int pick1;
    public int pick2;

    public int[] btnNum = new int[SlotCount];
    public int[] getSpriteNum = new int[MissingNumDraws.RowLength];
    public bool correct1;
    public bool correct2;
    public Vector3[] defaultPost = new Vector3[SlotCount];

    /// <summary>How the boxes' frames tell the child where to fill; set by the panel builder.</summary>
    public MissingNumLook Look { get; set; } = MissingNumLook.Plain;

    /// <summary>What the game is; set by the panel builder before the game wakes.</summary>
    public GameMember Member { get; set; } = null!;

    public override GameInfo Game => Member.Game;

    protected override void Awake()
    {
        Listen(Member.Game.StartMessage, OnMissingNumGame);
        Listen(Member.Game.DropMessage!, OndropNumber);
    }

    public void OnMissingNumGame(Message message)
    {
        Engine.Random.ReseedFromClock();
        if (spriteNum.Count < MissingNumDraws.NumberEnd || imagesObject.Count < MissingNumDraws.RowLength || btnObject.Count < SlotCount)
        {
            Log($"MissingNumGame: {spriteNum.Count} number pictures, {imagesObject.Count} boxes and {btnObject.Count} buttons are too few for a question");
            return;
        }
        OpenQuestion();
        defaultPost = new Vector3[SlotCount];
        getSpriteNum = new int[MissingNumDraws.RowLength];
        rangeNum = 0;
        correct1 = false;
        correct2 = false;
        if (questionText is not null)
            questionText.Text = Member.QuestionText;

        var layout = MissingNumDraws.Layout(Engine.Random.Range(0, MissingNumDraws.Layouts.Count));
        (rangeNum, pick1, pick2) = (layout.RangeNum, layout.Pick1, layout.Pick2);
        for (var i = 0; i < MissingNumDraws.LiveSlots; i++)
        {
            btnObject[i].SetActive(true);
            DragScript.SetDraggable(btnObject[i], true);
        }
        for (var i = 0; i < SlotCount; i++)
            defaultPost[i] = btnObject[i].Position;

        FillRow();
        DrawButtons();
        ShowButtons();
        HideMissing();
        Messenger.Send(this, MessageTypes.QuestionAudio, new string?[] { Member.Game.QuestionKey, null });
    }

    public void OndropNumber(Message message)
    {
        var i = message.AsInt();
        if (i < 0 || i >= btnObject.Count)
        {
            Log($"MissingNumGame: no button slot {i} to drop");
            return;
        }
        if (!IsQuestionOpen)
            return;

        var button = btnObject[i];
        if (DropTest.Hits(button.Position, imagesObject[pick1].Position) && i == pickbtn1 && !correct1)
        {
            Fill(pick1, pickbtn1);
            correct1 = true;
        }
        else if (DropTest.Hits(button.Position, imagesObject[pick2].Position) && i == pickbtn2 && !correct2)
        {
            Fill(pick2, pickbtn2);
            correct2 = true;
        }
        else
        {
            button.Position = defaultPost[i];
            AnswerFeedback.Wrong(this, button);
            return;
        }

        // The burst goes off where the button was let go, before the button hides there.
        var droppedAt = button.Position;
        button.SetActive(false);
        AnswerFeedback.Right(this, Member.Game, droppedAt);
        checkifDone();
    }

    /// <summary>True for a box still waiting for its number: a drop near it is judged there.</summary>
    public bool IsOpenBox(SceneObject box) =>
        IsQuestionOpen && imagesObject.Count == MissingNumDraws.RowLength &&
        ((box == imagesObject[pick1] && !correct1) || (box == imagesObject[pick2] && !correct2));

    public void checkifDone()
    {
        if (!correct1 || !correct2 || !CloseQuestion())
            return;
        foreach (var slot in btnObject)
            DragScript.SetDraggable(slot, false);
        PutSlotsHome();
        EndQuestion();
    }

    private void FillRow()
    {
        for (var i = 0; i < MissingNumDraws.RowLength; i++)
        {
            getSpriteNum[i] = rangeNum + i;
            Show(imagesObject[i], spriteNum[rangeNum + i]);
            Look.Frame(imagesObject[i], MissingNumLook.BoxState.Shown);
        }
    }

    // Five different numbers from 1 to 9, none of them missing from the row, then the two slots
    // of the right numbers, drawn again together until they differ.
    private void DrawButtons()
    {
        btnNum = new int[SlotCount];
        var (missing1, missing2) = (getSpriteNum[pick1], getSpriteNum[pick2]);
        Draws.Until(Engine.Random, btnNum, MissingNumDraws.NumberMin, MissingNumDraws.NumberEnd, n => MissingNumDraws.DecoysFit(n, missing1, missing2));
        pickbtn1 = 0;
        pickbtn2 = 0;
        var slots = new int[2];
        Draws.UntilDistinct(Engine.Random, slots, 0, MissingNumDraws.LiveSlots);
        (pickbtn1, pickbtn2) = (slots[0], slots[1]);
    }

    private void ShowButtons()
    {
        for (var i = 0; i < SlotCount; i++)
            Show(btnObject[i], spriteNum[btnNum[i]]);
        Show(btnObject[pickbtn1], Shown(imagesObject[pick1]));
        Show(btnObject[pickbtn2], Shown(imagesObject[pick2]));
    }

    private void HideMissing()
    {
        foreach (var box in (ReadOnlySpan<int>)[pick1, pick2])
        {
            Show(imagesObject[box], missingBox);
            Look.Frame(imagesObject[box], MissingNumLook.BoxState.Missing);
        }
    }

    private void Fill(int box, int slot)
    {
        Show(imagesObject[box], Shown(btnObject[slot]));
        Look.Frame(imagesObject[box], MissingNumLook.BoxState.Filled);
    }

    private void PutSlotsHome()
    {
        for (var i = 0; i < btnObject.Count && i < defaultPost.Length; i++)
            btnObject[i].Position = defaultPost[i];
    }

    private static UiImage? Image(SceneObject piece) => piece.GetComponentInChildren<UiImage>(includeInactive: true);

    private static Sprite? Shown(SceneObject piece) => Image(piece)?.Sprite;

    private static void Show(SceneObject piece, Sprite? picture)
    {
        if (Image(piece) is { } image && picture is not null)
            image.Sprite = picture;
    }
}
