using System.Collections;
using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Engine;

namespace Playtime.Games.Letters;

/// <summary>
/// A pictured word with its first letter missing ("_pple") and five letter buttons, one of them the
/// missing letter. The child drags it onto the gap; a wrong letter jumps back to its place.
/// </summary>
public sealed class FirstLetterGame : GameComponent
{
    public const int SlotCount = 5;
    public const string Gap = "_";
    public const float EndWait = 1.5f;

    /// <summary>The five letter buttons; button i's drag router carries i.</summary>
    public List<SceneObject> btnObject = [];

    /// <summary>The word pictures, each named by its word.</summary>
    public List<Sprite> imagesQuestion = [];

    /// <summary>The letter pictures, a to z.</summary>
    public List<Sprite> letterImages = [];

    public SceneObject? dropBtn;
    public TextLabel? textmissing;
    public TextLabel? textQuestion;
    public UiImage? frameImage;
    public string[] letterString = LetterAlphabet.Letters();
    public int[] pickArrayNum = new int[SlotCount];
    public int pickSprite;
    public int answerPick;
    public int letterPick;
    public Vector3[] btnPos = new Vector3[SlotCount];

    /// <summary>Set by the panel builder before the game wakes.</summary>
    public GameMember Member { get; set; } = null!;

    public override GameInfo Game => Member.Game;

    protected override void Awake()
    {
        Listen(Member.Game.StartMessage, OnFirstLetterGame);
        Listen(Member.Game.DropMessage!, OnFistLetterDrop);
    }

    public void OnFirstLetterGame(Message message)
    {
        Engine.Random.ReseedFromClock();
        if (imagesQuestion.Count == 0 || btnObject.Count < SlotCount)
        {
            Log("FirstLetterGame: no words or not five letter buttons, so there is no question to ask");
            return;
        }

        OpenQuestion();
        pickSprite = Engine.Random.Range(0, imagesQuestion.Count);
        pickArrayNum = new int[SlotCount];
        btnPos = new Vector3[SlotCount];
        for (var i = 0; i < SlotCount; i++)
            btnPos[i] = btnObject[i].Position;
        if (textQuestion is not null)
            textQuestion.Text = Member.QuestionText;

        var word = imagesQuestion[pickSprite].Name;
        if (frameImage is not null)
            frameImage.Sprite = imagesQuestion[pickSprite];
        var first = word.Length > 0 ? word[..1] : string.Empty;
        if (textmissing is not null)
            textmissing.Text = Masked(word);
        // Every letter after the gap goes to the debug log as it is added, one line each, so a log
        // shows which word was asked without the picture.
        foreach (var letter in word.Skip(1))
            Log(letter.ToString());
        letterPick = LetterAlphabet.IndexOf(letterString, first);

        var pick = letterPick;
        Draws.Until(Engine.Random, pickArrayNum, 0, letterString.Length, draw => Draws.AllDistinct(draw) && !draw.Contains(pick));
        answerPick = FirstLetterSlots.For(Engine.Random.Range(0, FirstLetterSlots.DrawEnd), answerPick);
        pickArrayNum[answerPick] = letterPick;

        for (var i = 0; i < SlotCount; i++)
        {
            DragScript.SetDraggable(btnObject[i], true);
            if (btnObject[i].GetComponent<UiImage>() is { } image)
                image.Sprite = pickArrayNum[i] < letterImages.Count ? letterImages[pickArrayNum[i]] : null;
        }

        Messenger.Send(this, MessageTypes.QuestionAudio, new string?[] { Member.Game.QuestionKey, word });
    }

    public void OnFistLetterDrop(Message message)
    {
        var i = message.AsInt();
        if (!IsQuestionOpen || dropBtn is null || i < 0 || i >= btnObject.Count)
            return;
        var button = btnObject[i];
        if (!DropTest.Hits(button.Position, dropBtn.Position))
        {
            FirstLetterLayout.Rest.Settle(button);
            return;
        }
        if (i != answerPick)
        {
            button.Position = btnPos[i];
            AnswerFeedback.Wrong(this, button);
            return;
        }

        CloseQuestion();
        AnswerFeedback.Right(this, Member.Game, button.Position);
        button.Position = dropBtn.Position;
        // The gap is filled: the whole word reads out while its letter sits in place.
        if (textmissing is not null)
            textmissing.Text = imagesQuestion[pickSprite].Name;
        StartRoutine(resetAll());
    }

    /// <summary>The word with its first letter replaced by the gap: "apple" reads "_pple", "a" reads "_".</summary>
    public static string Masked(string word) => word.Length == 0 ? Gap : Gap + word[1..];

    private IEnumerator resetAll()
    {
        foreach (var button in btnObject)
            DragScript.SetDraggable(button, false);
        yield return Wait.Seconds(EndWait);
        for (var i = 0; i < btnObject.Count && i < btnPos.Length; i++)
            btnObject[i].Position = btnPos[i];
        EndQuestion();
    }
}
