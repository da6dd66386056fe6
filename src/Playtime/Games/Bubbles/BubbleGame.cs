using System.Collections;
using System.Globalization;
using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Games.Bubbles;

/// <summary>
/// Twenty numbered bubbles rise one after another; the child pops every bubble that shows the spoken
/// number. The question lasts the same time whatever the child does: a score panel slides in three
/// seconds after the last bubble is launched, and the question ends five seconds later.
/// </summary>
public sealed class BubbleGame : GameComponent
{
    public const string NumberChildName = "Number";
    public const string LookChildName = "Look";

    /// <summary>The twenty bubbles, launched in list order; each carries a button, a float path and a number label.</summary>
    public List<SceneObject> bubbles = [];

    public SceneObject? bobbleScore;

    /// <summary>Where the score panel waits, recorded at every set-up.</summary>
    public Vector3 bobbleScorePos;

    public int[] arrayNum = new int[BubbleDraws.BubbleCount];

    public int numtoFind;

    public int numpopped;

    public TextLabel? questionText;

    public TextLabel? popText;

    /// <summary>Colours for the bubbles' numbers; the first five are used.</summary>
    public List<Color32> TextColor = [];

    /// <summary>How many times the target was written into the first fifteen bubbles.</summary>
    public int totalCorrect = BubbleDraws.TargetWritesMin;

    /// <summary>What the game says; set by the panel builder before the game wakes.</summary>
    public BubbleMember Member { get; set; } = null!;

    public override GameInfo Game => Member.Game;

    private int LastBubble => BubbleDraws.BubbleCount - 1;

    protected override void Awake() => Listen(Member.Game.StartMessage, onBubbleGame);

    public void onBubbleGame(Message message)
    {
        Engine.Random.ReseedFromClock();
        OpenQuestion();

        arrayNum = new int[BubbleDraws.BubbleCount];
        numtoFind = Engine.Random.Range(BubbleDraws.TargetMin, BubbleDraws.TargetEnd);
        numpopped = 0;
        ShowScore();
        if (bobbleScore is not null)
            bobbleScorePos = bobbleScore.Position;
        DrawNumbers();
        if (questionText is not null)
            questionText.Text = Member.QuestionText + numtoFind.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < bubbles.Count; i++)
            Prepare(i);
        Messenger.Send(this, MessageTypes.QuestionAudio, new string?[] { Member.Game.QuestionKey, numtoFind.ToString(CultureInfo.InvariantCulture) });
        StartRoutine(bublestart());
    }

    public void bubblePop(int num)
    {
        if (!IsQuestionOpen)
            return;
        var bubble = bubbles[num];
        var shown = Label(bubble)?.Text;
        if (!int.TryParse(shown, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) || number != numtoFind)
        {
            TapPieces.SetTappable(bubble, false);
            Wobble(bubble);
            AnswerFeedback.Wrong(this);
            return;
        }

        AnswerFeedback.Right(this, Member.Game, bubble.Position);
        numpopped++;
        ShowScore();
        bubble.SetActive(false);
    }

    /// <summary>The bubble has floated to the end of its path.</summary>
    public void bubbleComplete(int num) => bubbles[num].SetActive(false);

    private IEnumerator bublestart()
    {
        for (var i = 0; i < bubbles.Count; i++)
        {
            yield return Wait.Seconds(BubbleLayout.LaunchSeconds);
            Launch(bubbles[i]);
            if (i == LastBubble)
                StartEnd();
        }
    }

    private void StartEnd()
    {
        Log("start");
        bobbleScore?.GetComponent<UiScorePanel>()?.SlideIn(BubbleLayout.ScoreDelay).SetOwner(this);
        StartRoutine(putbackOblong());
    }

    private IEnumerator putbackOblong()
    {
        yield return Wait.Seconds(BubbleLayout.EndSeconds);
        if (bobbleScore is not null)
            bobbleScore.Position = bobbleScorePos;
        EndQuestion();
    }

    // Decoys first, drawn again together until none is the target; then the target written onto
    // six or seven of the first fifteen bubbles, a bubble possibly twice.
    private void DrawNumbers()
    {
        var target = numtoFind;
        Draws.Until(Engine.Random, arrayNum, BubbleDraws.DecoyMin, BubbleDraws.DecoyEnd, n => BubbleDraws.NoneIs(n, target));
        totalCorrect = Engine.Random.Range(BubbleDraws.TargetWritesMin, BubbleDraws.TargetWritesEnd);
        for (var k = 0; k < totalCorrect; k++)
            arrayNum[Engine.Random.Range(0, BubbleDraws.TargetSpan)] = numtoFind;
    }

    // Invisible until it grows in, tappable, at the start of its path, its number in a drawn colour.
    private void Prepare(int i)
    {
        var bubble = bubbles[i];
        bubble.LocalScale = new Vector3(0f, 0f, 1f);
        bubble.SetActive(true);
        TapPieces.SetTappable(bubble, true);
        bubble.GetComponent<BubbleFloat>()?.Rewind();
        if (bubble.FindChild(LookChildName) is { } look)
            look.LocalScale = Vector3.One;
        var color = Engine.Random.Range(0, BubbleDraws.ColorEnd);
        if (Label(bubble) is { } label)
        {
            if (color < TextColor.Count)
                label.Color = TextColor[color];
            label.Text = arrayNum[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Launch(SceneObject bubble)
    {
        bubble.ScaleTo(Vector3.One, BubbleLayout.AppearSeconds).SetEase(Ease.OutBack).SetOwner(this);
        bubble.GetComponent<BubbleFloat>()?.Play();
    }

    // The bubble keeps floating: only its look gives a little squash, so the child sees the tap landed.
    private void Wobble(SceneObject bubble)
    {
        if (bubble.FindChild(LookChildName) is not { } look)
            return;
        look.ScaleTo(BubbleLayout.Squash, BubbleLayout.SquashSeconds).SetOwner(this)
            .Then(() => look.ScaleTo(Vector3.One, BubbleLayout.SpringSeconds).SetEase(Ease.OutBack));
    }

    private void ShowScore()
    {
        if (popText is not null)
            popText.Text = BubbleScore.Text(numpopped);
    }

    private static TextLabel? Label(SceneObject bubble) =>
        bubble.FindChild(LookChildName)?.FindChild(NumberChildName)?.GetComponent<TextLabel>();
}
