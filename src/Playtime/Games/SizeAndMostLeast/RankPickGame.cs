using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Engine;

namespace Playtime.Games.SizeAndMostLeast;

/// <summary>
/// Three bubbles fly in; the child taps the one with the biggest or the smallest picture rank. The
/// members differ only by their <see cref="RankPickMember"/> and their start message.
/// The bubbles' tweens belong to the game, so one call stops them all.
/// </summary>
public abstract class RankPickGame : GameComponent
{
    public const string ImageChildName = "Image";

    /// <summary>The three answer bubbles, each with a button and a child "Image".</summary>
    public List<SceneObject> bubbles = [];

    /// <summary>Entry k shows rank k: a bigger object or more apples for a higher k.</summary>
    public List<Sprite> spriteNum = [];

    public Vector3[] btnPos = new Vector3[3];

    public int num1;
    public int num2;
    public int num3;

    /// <summary>The index of the right bubble.</summary>
    public int answer;

    /// <summary>0 asks for the biggest (most), 1 for the smallest (least).</summary>
    public int bigsmall;

    public TextLabel? textQuestion;

    /// <summary>What this member says and draws; set by the panel builder before the game wakes.</summary>
    public RankPickMember Member { get; set; } = null!;

    public override GameInfo Game => Member.Game;

    protected void SetUpQuestion()
    {
        Engine.Random.ReseedFromClock();
        var layoutNumber = Engine.Random.Range(0, RankPickDraws.DrawEnd);
        var kindNumber = Engine.Random.Range(0, RankPickDraws.DrawEnd);

        OpenQuestion();
        btnPos = new Vector3[bubbles.Count];
        for (var i = 0; i < bubbles.Count; i++)
        {
            bubbles[i].SetActive(true);
            btnPos[i] = bubbles[i].Position;
        }
        SetButtonsLive(true);
        foreach (var bubble in bubbles)
        {
            bubble.Position = RankPickLayout.FlyInFrom;
            bubble.LocalScale = Vector3.Zero;
        }

        var clip = AskQuestion(RankPickDraws.Kind(kindNumber));
        answer = RankPickDraws.Answer(layoutNumber);
        DrawRanks();
        ShowPictures();
        FlyIn();
        Messenger.Send(this, MessageTypes.QuestionAudio, new string?[] { Member.Game.QuestionKey, clip });
    }

    public void checkifCorrect(int num)
    {
        if (!IsQuestionOpen)
            return;
        if (num != answer)
        {
            if (num >= 0 && num < bubbles.Count)
                AnswerFeedback.Wrong(this, bubbles[num]);
            else
                AnswerFeedback.Wrong(this);
            return;
        }

        CloseQuestion();
        var right = bubbles[num];
        var tappedAt = right.Position;
        // A tap during the fly-in would leave two moves fighting over the bubble: the flight wins.
        this.KillOwnTweens();
        right.MoveTo(Vector3.Zero, RankPickLayout.FlightSeconds).SetOwner(this).OnComplete(MyCallback);
        if (right.LocalScale != Vector3.One)
            right.ScaleTo(Vector3.One, RankPickLayout.GrowOnFlightSeconds).SetOwner(this);
        SetButtonsLive(false);
        for (var i = 0; i < bubbles.Count; i++)
        {
            if (i != num)
                bubbles[i].SetActive(false);
        }

        AnswerFeedback.Right(this, Member.Game, tappedAt);
    }

    public void MyCallback()
    {
        this.KillOwnTweens();
        for (var i = 0; i < bubbles.Count && i < btnPos.Length; i++)
            bubbles[i].Position = btnPos[i];
        EndQuestion();
    }

    private string AskQuestion(int kind)
    {
        bigsmall = kind;
        var biggest = kind == RankPickDraws.AskBiggest;
        if (textQuestion != null)
            textQuestion.Text = biggest ? Member.BiggestText : Member.SmallestText;
        return biggest ? Member.BiggestClip : Member.SmallestClip;
    }

    private void DrawRanks()
    {
        var ranks = new int[3];
        Draws.Until(Engine.Random, ranks, Member.RankMin, Member.RankEnd, r => RankPickDraws.RanksFit(r, answer, bigsmall));
        (num1, num2, num3) = (ranks[0], ranks[1], ranks[2]);
    }

    private void ShowPictures()
    {
        int[] ranks = [num1, num2, num3];
        for (var i = 0; i < bubbles.Count && i < ranks.Length; i++)
        {
            var image = bubbles[i].FindChild(ImageChildName)?.GetComponent<SpriteRenderer>();
            if (image == null)
                continue;
            if (ranks[i] < spriteNum.Count)
                image.Sprite = spriteNum[ranks[i]];
            else
                Log($"{Member.Game.Component}: no picture for rank {ranks[i]}");
        }
    }

    private void FlyIn()
    {
        for (var i = 0; i < bubbles.Count; i++)
        {
            bubbles[i].MoveTo(btnPos[i], RankPickLayout.FlyInSeconds).SetOwner(this);
            bubbles[i].ScaleTo(Vector3.One, RankPickLayout.FlyInSeconds).SetEase(Ease.OutBack).SetOwner(this);
        }
    }

    private void SetButtonsLive(bool live)
    {
        foreach (var bubble in bubbles)
            TapPieces.SetTappable(bubble, live);
    }
}
