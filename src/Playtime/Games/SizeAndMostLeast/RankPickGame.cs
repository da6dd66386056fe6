using System.Numerics;
using Playtime.App;
using Playtime.Engine;

namespace Playtime.Games.SizeAndMostLeast;

/// <summary>
/// Three bubbles fly in; the child taps the one with the biggest or the smallest picture rank. The
/// members differ only by their <see cref="RankPickMember"/> and their start message.
/// </summary>
public abstract class RankPickGame : Component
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

    private bool _questionOpen;

    protected abstract RankPickMember Member { get; }

    protected override void OnCopied()
    {
        bubbles = [.. bubbles];
        spriteNum = [.. spriteNum];
        btnPos = (Vector3[])btnPos.Clone();
    }

    protected void SetUpQuestion()
    {
        Engine.Random.InitState(RandomSeed.FromClock());
        var layoutNumber = Engine.Random.Range(0, RankPickDraws.DrawEnd);
        var kindNumber = Engine.Random.Range(0, RankPickDraws.DrawEnd);

        // A question set up over an unfinished one would take mid-flight positions for the homes.
        if (_questionOpen)
            PutBubblesHome();
        _questionOpen = true;
        btnPos = new Vector3[bubbles.Count];
        for (var i = 0; i < bubbles.Count; i++)
        {
            bubbles[i].KillTweens();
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
        Messenger.Send(this, MessageTypes.QuestionAudio, new string?[] { Member.GameName, clip });
    }

    public void checkifCorrect(int num)
    {
        if (num != answer)
        {
            Messenger.Send(this, MessageTypes.AudioFxWrong, 1);
            Messenger.Send(this, MessageTypes.OnWrong, 1);
            Messenger.Send(this, MessageTypes.NegativeAudio, 1);
            return;
        }

        var right = bubbles[num];
        var tappedAt = right.Position;
        // A tap during the fly-in would leave two moves fighting over the bubble: the flight wins.
        right.KillTweens();
        right.MoveTo(Vector3.Zero, RankPickLayout.FlightSeconds).OnComplete(MyCallback);
        if (right.LocalScale != Vector3.One)
            right.ScaleTo(Vector3.One, RankPickLayout.GrowOnFlightSeconds);
        SetButtonsLive(false);
        for (var i = 0; i < bubbles.Count; i++)
        {
            if (i != num)
                bubbles[i].SetActive(false);
        }

        if (Member.SendsCorrectSound)
            Messenger.Send(this, MessageTypes.AudioFxCorrect, 1);
        Messenger.Send(this, MessageTypes.OnParticle, tappedAt);
        Messenger.Send(this, MessageTypes.OnCorrect, 1);
        Messenger.Send(this, MessageTypes.PositiveAudio, 1);
    }

    public void MyCallback()
    {
        PutBubblesHome();
        _questionOpen = false;
        // The next question is decided before the points of this one are counted.
        Messenger.Send(this, MessageTypes.GameDecider, 1);
        Messenger.Send(this, MessageTypes.QuestionOver, 1.0f);
    }

    private void PutBubblesHome()
    {
        for (var i = 0; i < bubbles.Count && i < btnPos.Length; i++)
        {
            bubbles[i].KillTweens();
            bubbles[i].Position = btnPos[i];
        }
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
        do
        {
            for (var i = 0; i < ranks.Length; i++)
                ranks[i] = Engine.Random.Range(Member.RankMin, Member.RankEnd);
        }
        while (!RankPickDraws.RanksFit(ranks, answer, bigsmall));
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
                Log($"{Member.GameName}: no picture for rank {ranks[i]}");
        }
    }

    private void FlyIn()
    {
        for (var i = 0; i < bubbles.Count; i++)
        {
            bubbles[i].MoveTo(btnPos[i], RankPickLayout.FlyInSeconds);
            bubbles[i].ScaleTo(Vector3.One, RankPickLayout.FlyInSeconds).SetEase(Ease.OutBack);
        }
    }

    private void SetButtonsLive(bool live)
    {
        foreach (var bubble in bubbles)
        {
            var button = bubble.GetComponent<Button>();
            if (button != null)
                button.Interactable = live;
        }
    }
}
