using System.Collections;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games;

namespace Playtime.Tests.Sample.Tap;

/// <summary>
/// Three pictures; the child taps the one the question names, and it flies to the middle. A family of
/// one member, so the component is sealed and carries the member's handler names itself.
/// </summary>
public sealed class TapGame : GameComponent
{
    /// <summary>The three cards, each bound to <see cref="OnCardTapped"/> with its own index.</summary>
    public List<SceneObject> cards = [];

    /// <summary>The pictures to draw from, each named by its word.</summary>
    public List<Sprite> pictures = [];

    /// <summary>The picture on each card.</summary>
    public int[] picks = new int[TapLayout.Cards.Length];

    /// <summary>The index of the right card.</summary>
    public int answer;

    public TextLabel? questionText;

    /// <summary>What this member is; set by the panel builder before the game wakes.</summary>
    public GameMember Member { get; set; } = null!;

    public override GameInfo Game => Member.Game;

    public string Word => pictures[picks[answer]].Name;

    protected override void Awake() => Listen(Member.Game.StartMessage, OnTapGame);

    public void OnTapGame(Message message)
    {
        Engine.Random.ReseedFromClock();
        if (pictures.Count < cards.Count || cards.Count == 0)
        {
            Log($"TapGame: {pictures.Count} pictures are too few for {cards.Count} cards");
            return;
        }
        OpenQuestion();
        Draws.UntilDistinct(Engine.Random, picks, 0, pictures.Count);
        answer = Engine.Random.Range(0, cards.Count);
        for (var k = 0; k < cards.Count; k++)
        {
            if (cards[k].GetComponentInChildren<UiImage>() is { } image)
                image.Sprite = pictures[picks[k]];
        }
        if (questionText is not null)
            questionText.Text = Member.QuestionText + Word;
        Messenger.Send(this, MessageTypes.QuestionAudio, new string?[] { Member.Game.QuestionKey, Word });
    }

    public void OnCardTapped(int index)
    {
        if (!IsQuestionOpen || index < 0 || index >= cards.Count)
            return;
        if (index != answer)
        {
            AnswerFeedback.Wrong(this, cards[index]);
            return;
        }
        CloseQuestion();
        AnswerFeedback.Right(this, Member.Game, cards[index].Position);
        StartRoutine(FlyToMiddle());
    }

    private IEnumerator FlyToMiddle()
    {
        yield return cards[answer].MoveTo(TapLayout.Middle, TapLayout.FlightSeconds).SetOwner(this);
        EndQuestion();
    }
}
