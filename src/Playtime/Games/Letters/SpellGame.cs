using System.Collections;
using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Engine;

namespace Playtime.Games.Letters;

/// <summary>
/// A pictured word, a row of letter frames that spell it and the same letters as tiles in shuffled
/// places. A tile fits any open frame that shows its letter; once every letter is in, the word is
/// spelled aloud letter by letter, each tile hopping as it is named, and then spoken whole.
/// </summary>
public sealed class SpellGame : GameComponent
{
    public const int SlotCount = 5;
    public const string ImageChildName = "Image";
    public const string LetterClipFolder = "letters/";
    public const string WordClipFolder = "spelling/";

    public const float FirstLetterWait = 1.5f;
    public const float LetterGap = 1.5f;
    public const float WordWait = 1.0f;
    public const float EndWait = 1.3f;
    public const float HopHeight = 50f;
    public const float HopUpSeconds = 0.3f;
    public const float HopDownSeconds = 0.2f;

    /// <summary>The five frames, left to right; each has a child "Image" showing its letter.</summary>
    public List<SceneObject> displayObject = [];

    /// <summary>The five tiles; tile i's drag router carries i.</summary>
    public List<SceneObject> btnObjects = [];

    /// <summary>The word pictures, each named by its word.</summary>
    public List<Sprite> wordObjects = [];

    /// <summary>The frames' letter pictures, a to z.</summary>
    public List<Sprite> letterImages = [];

    /// <summary>The tiles' letter pictures, a to z; their names are the letter clips' names.</summary>
    public List<Sprite> letterImagesDrag = [];

    public UiImage? frameImage;
    public TextLabel? textQuestion;

    /// <summary>For each tile slot, the letter position of the frame it was placed on.</summary>
    public int[] tempobject = [];

    /// <summary>The tiles' canonical places, taken before the shuffle.</summary>
    public Vector3[] btnPos = new Vector3[SlotCount];

    /// <summary>The tiles' shuffled places: where a wrongly dropped tile goes back to.</summary>
    public Vector3[] btnPos1 = new Vector3[SlotCount];

    public string pickWord = string.Empty;
    public string[] pickLetters = [];
    public int pickSprite;
    public int scoregot;
    public int numLet;
    public int[] numLetters = [];
    public string[] letterString = LetterAlphabet.Letters();

    /// <summary>Set by the panel builder before the game wakes.</summary>
    public GameMember Member { get; set; } = null!;

    public override GameInfo Game => Member.Game;

    protected override void Awake()
    {
        Listen(Member.Game.StartMessage, OnSpellGame);
        Listen(Member.Game.DropMessage!, OnSpellingDrop);
    }

    public void OnSpellGame(Message message)
    {
        Engine.Random.ReseedFromClock();
        if (wordObjects.Count == 0 || btnObjects.Count < SlotCount || displayObject.Count < SlotCount)
        {
            Log("SpellGame: no words or not five frames and tiles, so there is no question to ask");
            return;
        }

        OpenQuestion();
        pickSprite = Engine.Random.Range(0, wordObjects.Count);
        btnPos = new Vector3[SlotCount];
        btnPos1 = new Vector3[SlotCount];
        if (frameImage is not null)
            frameImage.Sprite = wordObjects[pickSprite];
        scoregot = 0;
        foreach (var tile in btnObjects)
            tile.SetActive(true);
        foreach (var frame in displayObject)
            frame.SetActive(true);
        for (var i = 0; i < SlotCount; i++)
            btnPos[i] = btnObjects[i].Position;
        if (textQuestion is not null)
            textQuestion.Text = Member.QuestionText;

        var places = SpellShuffles.For(Engine.Random.Range(0, SpellShuffles.DrawEnd));
        for (var i = 0; i < SlotCount; i++)
            btnObjects[i].Position = btnPos[places[i]];
        for (var i = 0; i < SlotCount; i++)
            btnPos1[i] = btnObjects[i].Position;

        pickWord = wordObjects[pickSprite].Name;
        numLet = pickWord.Length;
        pickLetters = new string[numLet];
        numLetters = new int[numLet];
        tempobject = new int[numLet];
        for (var k = 0; k < numLet; k++)
        {
            pickLetters[k] = pickWord.Substring(k, 1);
            numLetters[k] = LetterAlphabet.IndexOf(letterString, pickLetters[k]);
        }

        for (var i = 0; i < SlotCount; i++)
        {
            if (i < numLet)
            {
                SetPicture(btnObjects[i], Letter(letterImagesDrag, numLetters[i]));
                SetPicture(displayObject[i].FindChild(ImageChildName), Letter(letterImages, numLetters[i]));
                displayObject[i].LocalPosition = new Vector3(SpellLayout.FramePlace(i, numLet), 0f);
            }
            else
            {
                displayObject[i].SetActive(false);
                btnObjects[i].SetActive(false);
            }
        }

        Messenger.Send(this, MessageTypes.QuestionAudio, new string?[] { Member.Game.QuestionKey, pickWord });
    }

    public void OnSpellingDrop(Message message)
    {
        var b = message.AsInt();
        if (!IsQuestionOpen || b < 0 || b >= btnObjects.Count || b >= numLet)
            return;
        var tile = btnObjects[b];
        for (var j = 0; j < numLet && j < displayObject.Count; j++)
        {
            var frame = displayObject[j];
            if (!frame.ActiveSelf || !DropTest.Hits(tile.Position, frame.Position))
                continue;
            if (!SameLetter(frame, tile))
            {
                // The tile is home again, so the frames still to come are measured from there.
                wrongDrop(b);
                continue;
            }

            RightDrop(b, j);
            return;
        }
        SpellLayout.Rest.Settle(tile);
    }

    public void wrongDrop(int bntNum)
    {
        btnObjects[bntNum].Position = btnPos1[bntNum];
        AnswerFeedback.Wrong(this, btnObjects[bntNum]);
    }

    private void RightDrop(int b, int j)
    {
        var tile = btnObjects[b];
        var frame = displayObject[j];
        AnswerFeedback.Right(this, Member.Game, tile.Position);
        tile.Position = frame.Position;
        tempobject[b] = j;
        DragScript.SetDraggable(tile, false);
        frame.SetActive(false);
        scoregot++;
        if (scoregot == numLet && CloseQuestion())
            StartRoutine(startAnim());
    }

    private IEnumerator startAnim()
    {
        if (pickWord.Length == 0)
            yield break;
        yield return Wait.Seconds(FirstLetterWait);
        for (var i = 0; ; i++)
        {
            var tile = btnObjects[Array.IndexOf(tempobject, i)];
            var letter = tile.GetComponent<UiImage>()?.Sprite?.Name ?? pickLetters[i];
            Messenger.Send(this, MessageTypes.OnSingleAudio, LetterClipFolder + letter);
            Hop(tile);
            if (i == numLet - 1)
            {
                yield return Wait.Seconds(WordWait);
                break;
            }
            yield return Wait.Seconds(LetterGap);
        }

        Messenger.Send(this, MessageTypes.OnSingleAudio, WordClipFolder + pickWord);
        yield return Wait.Seconds(EndWait);
        PutTilesHome();
        EndQuestion();
    }

    private void Hop(SceneObject tile)
    {
        var y0 = tile.LocalPosition.Y;
        tile.LocalMoveYTo(y0 + HopHeight, HopUpSeconds).SetOwner(this);
        tile.LocalMoveYTo(y0, HopDownSeconds).SetDelay(HopUpSeconds).SetOwner(this);
    }

    private void PutTilesHome()
    {
        this.KillOwnTweens();
        for (var i = 0; i < btnObjects.Count && i < btnPos.Length; i++)
        {
            DragScript.SetDraggable(btnObjects[i], true);
            btnObjects[i].Position = btnPos[i];
        }
    }

    private static bool SameLetter(SceneObject frame, SceneObject tile)
    {
        var frameLetter = frame.FindChild(ImageChildName)?.GetComponent<UiImage>()?.Sprite?.Name;
        var tileLetter = tile.GetComponent<UiImage>()?.Sprite?.Name;
        return frameLetter is not null && tileLetter is not null
            && string.Equals(frameLetter.ToLowerInvariant(), tileLetter.ToLowerInvariant(), StringComparison.Ordinal);
    }

    private Sprite? Letter(List<Sprite> pictures, int index)
    {
        if (index < pictures.Count)
            return pictures[index];
        Log($"SpellGame: no letter picture {index}");
        return null;
    }

    private static void SetPicture(SceneObject? on, Sprite? sprite)
    {
        if (on?.GetComponent<UiImage>() is { } image)
            image.Sprite = sprite;
    }
}
