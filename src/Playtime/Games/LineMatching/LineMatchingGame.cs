using System.Collections;
using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Engine;

namespace Playtime.Games.LineMatching;

/// <summary>
/// Four pictures, four words: the child draws a line from a picture to its word, or back. The design
/// of all four line-matching games; each member only names its handlers and brings its data.
/// </summary>
public abstract class LineMatchingGame : GameComponent
{
    public const int PairCount = 4;
    public const float JoinDistance = DropTest.Reach;
    public const float LineDepth = -2f;
    public const float TouchResizeDelay = 0.3f;
    public const float EndDelay = 2f;
    public const string ImageRole = "image";
    public const string ButtonRole = "button";
    public static readonly Vector2 WordTouchSize = new(84f, 50f);

    public List<SceneObject> textPros = [];
    public List<SceneObject> imageObjects = [];
    public List<Sprite> imageSprites = [];
    public Color32 CorrectColor;
    public TextLabel? questionText;
    public SceneObject? lineTemplate;
    public Vector3[] btnPos = new Vector3[PairCount];
    public int[] pickArrayNum = new int[PairCount];
    public int selectedBtn;
    public int crrectNum;
    public int numLine;
    public SceneObject?[] lineObject = new SceneObject?[PairCount];
    public SceneObject? lineGroup;
    public string objectname = string.Empty;

    /// <summary>What this member matches and says; set by the panel builder before the game wakes.</summary>
    public LineMatchingMember Member { get; set; } = null!;

    public override GameInfo Game => Member.Game;

    private SceneObject? CurrentLine => numLine < lineObject.Length ? lineObject[numLine] : null;

    /// <summary>
    /// The end of the line being drawn, while a release would be judged on this piece: one of the other
    /// row, not joined yet. Null otherwise. Any such piece, not only the partner, so the glow it drives
    /// shows where a drop counts without telling the answer.
    /// </summary>
    public Vector3? LineEndToward(SceneObject piece)
    {
        if (CurrentLine is not { IsDestroyed: false } line || line.GetComponent<LineRenderer>() is not { } renderer)
            return null;
        var otherRow = objectname == ImageRole ? textPros : imageObjects;
        if (!otherRow.Contains(piece) || piece.GetComponent<BoxHitArea>() is not { Enabled: true })
            return null;
        return renderer.EndPosition;
    }

    /// <summary>The word written on button k once picture k shows its sprite.</summary>
    protected virtual string WordFor(int pair) => imageSprites[pickArrayNum[pair]].Name;

    protected void Listen(Action<Message> start, Action<Message> down, Action<Message> drag, Action<Message> up)
    {
        Listen(Member.Game.StartMessage, start);
        Listen(Member.Game.DownMessage, down);
        Listen(Member.Game.DragMessage, drag);
        Listen(Member.Game.UpMessage, up);
    }

    protected void SetUpQuestion()
    {
        // The lines are not on the panel: the old question's go with it.
        OpenQuestion();
        ClearLines();
        Engine.Random.ReseedFromClock();
        pickArrayNum = new int[PairCount];
        btnPos = new Vector3[PairCount];
        lineObject = new SceneObject?[PairCount];
        crrectNum = 0;
        numLine = 0;
        for (var k = 0; k < PairCount; k++)
            btnPos[k] = imageObjects[k].Position;
        if (questionText is not null)
            questionText.Text = Member.QuestionText;
        lineGroup = Engine.CreateObject("line group");
        Shuffle();
        PickPictures();
        ShowPairs();
        SetAllTouchable(true);
        Messenger.Send(this, MessageTypes.QuestionAudio, new string?[] { Member.Game.QuestionKey, null });
        StartRoutine(delaychange());
    }

    protected void StartLine(Message message)
    {
        if (message.AsObject() is not { } piece || piece.GetComponent<DragScript>() is not { } router)
            return;
        if (!IsQuestionOpen || lineTemplate is null || lineGroup is null || numLine >= PairCount)
            return;
        objectname = router.name;
        selectedBtn = router.spriteNumber;
        // With one pointer every down has its up; a line left over by a lost release would otherwise linger.
        if (CurrentLine is { } stale)
            Engine.Destroy(stale);
        var line = Engine.Instantiate(lineTemplate, piece.Position, lineGroup);
        var point = new Vector3(piece.Position.X, piece.Position.Y, LineDepth);
        var renderer = line.GetComponent<LineRenderer>()!;
        renderer.StartPosition = point;
        renderer.EndPosition = point;
        lineObject[numLine] = line;
    }

    protected void DrawLine(Message message)
    {
        if (CurrentLine?.GetComponent<LineRenderer>() is not { } renderer)
            return;
        var to = message.AsVector();
        renderer.EndPosition = new Vector3(to.X, to.Y, LineDepth);
    }

    protected void JudgeLine(Message message)
    {
        if (!IsQuestionOpen || CurrentLine is not { } line)
            return;
        var picture = imageObjects[selectedBtn];
        var word = textPros[selectedBtn];
        var partner = objectname == ImageRole ? word : picture;
        if (!DropTest.Hits(message.AsVector(), partner.Position))
        {
            AnswerFeedback.Wrong(this);
            WrongLine.FadeAway(line);
            lineObject[numLine] = null;
            return;
        }

        DragScript.SetDraggable(word, false);
        DragScript.SetDraggable(picture, false);
        // The bursts go off at the word first, then at the picture.
        AnswerFeedback.Right(this, Member.Game, word.Position, picture.Position);
        var renderer = line.GetComponent<LineRenderer>()!;
        renderer.StartColor = CorrectColor;
        renderer.EndColor = CorrectColor;
        crrectNum++;
        numLine++;
        if (crrectNum == PairCount && CloseQuestion())
            StartRoutine(endGame());
    }

    private IEnumerator delaychange()
    {
        yield return Wait.Seconds(TouchResizeDelay);
        foreach (var word in textPros)
        {
            if (word.GetComponent<BoxHitArea>() is { } hitArea)
                hitArea.Size = WordTouchSize;
        }
    }

    private IEnumerator endGame()
    {
        yield return Wait.Seconds(EndDelay);
        PutPicturesHome();
        ClearLines();
        EndQuestion();
    }

    private void Shuffle()
    {
        var places = LineArrangements.For(Engine.Random.Range(0, LineArrangements.Count));
        for (var k = 0; k < PairCount; k++)
            imageObjects[k].Position = btnPos[places[k]];
    }

    private void PickPictures()
    {
        Draws.UntilDistinct(Engine.Random, pickArrayNum, 0, imageSprites.Count);
    }

    private void ShowPairs()
    {
        for (var k = 0; k < PairCount; k++)
        {
            if (imageObjects[k].GetComponentInChildren<UiImage>() is { } image)
                image.Sprite = imageSprites[pickArrayNum[k]];
            if (textPros[k].GetComponentInChildren<TextLabel>() is { } label)
                label.Text = WordFor(k);
        }
    }

    private void PutPicturesHome()
    {
        for (var k = 0; k < PairCount; k++)
            imageObjects[k].Position = btnPos[k];
    }

    private void ClearLines()
    {
        if (lineGroup is not null)
            Engine.Destroy(lineGroup);
        lineGroup = null;
    }

    private void SetAllTouchable(bool touchable)
    {
        foreach (var piece in textPros.Concat(imageObjects))
            DragScript.SetDraggable(piece, touchable);
    }
}
