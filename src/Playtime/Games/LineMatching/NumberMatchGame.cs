using Playtime.Engine;

namespace Playtime.Games.LineMatching;

/// <summary>The line-matching game of the numbers: its pictures show digits, its words spell them.</summary>
public sealed class NumberMatchGame : LineMatchingGame
{
    /// <summary>Entry i is the word for the number i, which picture entry i shows; set by the panel builder.</summary>
    public string[] numberName = [];

    protected override void Awake() => Listen(OnNumberMatchGame, OnNumberMatchGameDown, OnNumberMatchGameDrag, OnNumberMatchGameUp);

    protected override string WordFor(int pair) => numberName[pickArrayNum[pair]];

    public void OnNumberMatchGame(Message rMessage) => SetUpQuestion();

    public void OnNumberMatchGameDown(Message rMessage) => StartLine(rMessage);

    public void OnNumberMatchGameDrag(Message rMessage) => DrawLine(rMessage);

    public void OnNumberMatchGameUp(Message rMessage) => JudgeLine(rMessage);
}
