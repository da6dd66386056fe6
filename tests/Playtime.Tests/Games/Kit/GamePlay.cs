using System.Numerics;
using Playtime.App;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.Kit;

/// <summary>
/// One game running on the real game scene, played as a child would. The shared part knows the game's
/// row and what every game sends; a family's fixture adds the child's moves and how to read its board.
/// </summary>
public abstract class GamePlay : IDisposable
{
    /// <summary>Every message an answer or the end of a question can send.</summary>
    public static readonly string[] AnswerMessages =
    [
        MessageTypes.AudioFxCorrect, MessageTypes.AudioFxWrong, MessageTypes.OnCorrect, MessageTypes.OnWrong,
        MessageTypes.PositiveAudio, MessageTypes.NegativeAudio, MessageTypes.OnParticle,
        MessageTypes.GameDecider, MessageTypes.QuestionOver,
    ];

    /// <summary>What every wrong answer sends, in this order, and nothing else.</summary>
    public static readonly string[] WrongSends = [MessageTypes.AudioFxWrong, MessageTypes.OnWrong, MessageTypes.NegativeAudio];

    protected GamePlay(AppHost app, GameInfo row)
    {
        App = app;
        Row = row;
    }

    public AppHost App { get; }

    public HeadlessHost Host => App.Host;

    public GameInfo Row { get; }

    /// <summary>The shared question line above the board.</summary>
    public TextLabel QuestionLine => App.Component<TextLabel>("Question");

    /// <summary>The text and the clip this question should ask with, read from the game's own data.</summary>
    public abstract (string Text, string? Clip) Asked { get; }

    /// <summary>Everything a child can see of the question, as one comparable line.</summary>
    public abstract string Question { get; }

    /// <summary>The pieces a child taps or drags.</summary>
    public abstract IReadOnlyList<SceneObject> Pieces { get; }

    /// <summary>Seconds from the last right answer until the game reports the end of the question.</summary>
    public abstract float ClosingSeconds { get; }

    /// <summary>True once every right answer the question asks for is given.</summary>
    public abstract bool Solved { get; }

    /// <summary>Lets the question's opening animation finish, so every piece is in its place.</summary>
    public abstract void Settle();

    /// <summary>One wrong move.</summary>
    public abstract void AnswerWrong();

    /// <summary>One right move; returns where its bursts should go off, in order.</summary>
    public abstract IReadOnlyList<Vector3> AnswerRight();

    /// <summary>
    /// The last right move once more, after the question is solved, as a second finger or a double tap
    /// would give it. For a tap that is the same tap; a family whose pieces are put away once placed
    /// sends the release again, as the drag router would.
    /// </summary>
    public virtual void AnswerRightAgain() => AnswerRight();

    /// <summary>Where every piece stands, how big it is and whether it shows, as one comparable line.</summary>
    public string Layout => string.Join(" ", Pieces.Select(p => $"{p.Name}@{Round(p.Position)}x{Round(p.LocalScale)}{(p.ActiveSelf ? "" : " hidden")}"));

    /// <summary>Gives the right answers still missing.</summary>
    public void Solve()
    {
        while (!Solved)
            AnswerRight();
    }

    /// <summary>Starts a new question as the game flow does, at once.</summary>
    public void Restart() => Host.Engine.Messenger.Send(null, Row.StartMessage, 1);

    /// <summary>What a right answer sends: the sound where the row has it, a burst per place, the mascot, the voice.</summary>
    public IReadOnlyList<string> RightSends(int bursts) =>
        [.. Row.SendsCorrectSound ? [MessageTypes.AudioFxCorrect] : Array.Empty<string>(),
            .. Enumerable.Repeat(MessageTypes.OnParticle, bursts), MessageTypes.OnCorrect, MessageTypes.PositiveAudio];

    /// <summary>The messages of these types delivered since the records were last cleared, in order.</summary>
    public IReadOnlyList<string> Sent(params string[] types) =>
        Host.Messages.Select(m => m.Type).Where(types.Contains).ToList();

    public void Dispose() => App.Dispose();

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    /// <summary>Opens the game scene on this game's level, as its tile in the level menu does; with the app's games unless told.</summary>
    protected static AppHost StartLevel(GameInfo row, IReadOnlyList<IGameModule>? games = null)
    {
        var app = AppHost.Start(SceneNames.LevelScene, modules: games);
        app.StartLevel(row.Number);
        return app;
    }
}
