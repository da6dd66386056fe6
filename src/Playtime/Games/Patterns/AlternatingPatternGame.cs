using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Games.Patterns;

/// <summary>
/// A row A B A B ? and three answer buttons: the child taps the picture that comes next, and the right
/// one flies into the gap. The design of both pattern games; each member only names its start
/// handler and brings its scene content.
/// </summary>
public abstract class AlternatingPatternGame : GameComponent
{
    public const int PlaceCount = 5;
    public const int GapPlace = 4;
    public const float FlightSeconds = 1.5f;

    /// <summary>The row: places 0 to 3 hold the pattern, place 4 is the gap.</summary>
    public List<SceneObject> displayObject = [];

    /// <summary>The three answer buttons, each bound to <see cref="checkIfCorrect"/> with its own index.</summary>
    public List<SceneObject> buttonImages = [];

    public List<Sprite> patternImages = [];

    public Sprite? questionmark;

    public TextLabel? questionText;

    public Vector3[] btnPos = new Vector3[PatternDraws.ButtonCount];

    public int[] ranPick = new int[PatternDraws.ButtonCount];

    public int answerPick;

    /// <summary>Picture A: places 0 and 2, and the answer.</summary>
    public int pattern1;

    /// <summary>Picture B: places 1 and 3; never on a button.</summary>
    public int pattern2;

    /// <summary>The gap's frame while it waits and once it is filled.</summary>
    public Color32 gapFrame = UiPalette.Party;
    public Color32 filledFrame = UiPalette.Party;

    /// <summary>What this member is; set by the panel builder before the game wakes.</summary>
    public PatternMember Member { get; set; } = null!;

    public override GameInfo Game => Member.Game;

    protected void SetUpQuestion()
    {
        Engine.Random.ReseedFromClock();
        if (patternImages.Count < PatternDraws.PicturesDrawn || buttonImages.Count < PatternDraws.ButtonCount || displayObject.Count < PlaceCount)
        {
            Log($"{Member.Game.Component}: {patternImages.Count} pictures, {buttonImages.Count} buttons and {displayObject.Count} places are too few for a question");
            return;
        }
        OpenQuestion();
        ranPick = new int[PatternDraws.ButtonCount];
        btnPos = new Vector3[PatternDraws.ButtonCount];
        for (var k = 0; k < buttonImages.Count; k++)
        {
            buttonImages[k].SetActive(true);
            btnPos[k] = buttonImages[k].Position;
            TapPieces.SetTappable(buttonImages[k], true);
        }

        answerPick = PatternDraws.Answer(Engine.Random.Range(0, PatternDraws.AnswerTable.Count));
        if (questionText is not null)
            questionText.Text = PatternMember.QuestionText;
        DrawPictures();
        FillRow();
        ranPick[answerPick] = pattern1;
        for (var k = 0; k < buttonImages.Count; k++)
            Show(buttonImages[k], patternImages[ranPick[k]]);
        Messenger.Send(this, MessageTypes.QuestionAudio, new string?[] { Member.Game.QuestionKey, null });
    }

    public void checkIfCorrect(int num)
    {
        if (!IsQuestionOpen)
            return;
        if (num != answerPick)
        {
            if (num >= 0 && num < buttonImages.Count)
                AnswerFeedback.Wrong(this, buttonImages[num]);
            else
                AnswerFeedback.Wrong(this);
            return;
        }

        CloseQuestion();
        var right = buttonImages[num];
        var tappedAt = right.Position;
        right.MoveTo(displayObject[GapPlace].Position, FlightSeconds).SetOwner(this).OnComplete(MyCallback);
        for (var i = 0; i < buttonImages.Count; i++)
        {
            TapPieces.SetTappable(buttonImages[i], false);
            if (i != num)
                buttonImages[i].SetActive(false);
        }
        AnswerFeedback.Right(this, Member.Game, tappedAt);
    }

    /// <summary>The right button has landed in the gap: the row reads A B A B A.</summary>
    public void MyCallback()
    {
        buttonImages[answerPick].SetActive(false);
        Show(displayObject[GapPlace], patternImages[pattern1]);
        FrameGap(filledFrame);
        for (var k = 0; k < buttonImages.Count; k++)
            buttonImages[k].Position = btnPos[k];
        EndQuestion();
    }

    // The three button pictures, then A, then B, drawn again together until all five differ.
    private void DrawPictures()
    {
        var picks = new int[PatternDraws.PicturesDrawn];
        Draws.UntilDistinct(Engine.Random, picks, 0, patternImages.Count);
        ranPick[0] = picks[0];
        ranPick[1] = picks[1];
        ranPick[2] = picks[2];
        pattern1 = picks[3];
        pattern2 = picks[4];
    }

    private void FillRow()
    {
        for (var k = 0; k < GapPlace; k++)
            Show(displayObject[k], patternImages[k % 2 == 0 ? pattern1 : pattern2]);
        if (questionmark is not null)
            Show(displayObject[GapPlace], questionmark);
        FrameGap(gapFrame);
    }

    private void FrameGap(Color32 color)
    {
        if (displayObject[GapPlace].GetComponent<UiCard>()?.Edge is { } edge)
            edge.Color = color;
    }

    private static void Show(SceneObject piece, Sprite picture)
    {
        if (piece.GetComponentInChildren<UiImage>(includeInactive: true) is { } image)
            image.Sprite = picture;
    }
}
