using System.Globalization;
using System.Numerics;
using Playtime.App;
using Playtime.Engine;
using Playtime.Games.Bubbles;
using Playtime.Tests.Games.Kit;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.Bubbles;

/// <summary>A bubble question on the real game scene, as a child would play it.</summary>
public sealed class BubblePlay : GamePlay, IGameFamily<BubblePlay>
{
    /// <summary>From set-up to the end, whatever the child does.</summary>
    public const float QuestionSeconds = 38f;

    private readonly float _startedAt;
    private float? _lastPopAt;

    private BubblePlay(AppHost app, BubbleGame game)
        : base(app, game.Member.Game)
    {
        Game = game;
        _startedAt = app.Host.MessagesOf(MessageTypes.QuestionAudio).Last().Time;
    }

    public static IEnumerable<int> Levels => BubbleMembers.All.Select(m => m.Game.Number);

    public BubbleGame Game { get; }

    public string Target => Game.numtoFind.ToString(CultureInfo.InvariantCulture);

    public override (string Text, string? Clip) Asked => (Game.Member.QuestionText + Target, Target);

    /// <summary>The numbers, the target and which bubbles are still about: bubbles move, so not where they are.</summary>
    public override string Question =>
        $"find {Game.numtoFind} in {string.Join(",", Game.arrayNum)}, written {Game.totalCorrect} times, popped {Game.numpopped}, " +
        $"about {string.Concat(Game.bubbles.Select(b => b.ActiveSelf ? '1' : '0'))}";

    /// <summary>The bubbles grown in so far: the others are not there to be touched yet.</summary>
    public override IReadOnlyList<SceneObject> Pieces => [.. Game.bubbles.Where(b => b.ActiveSelf && b.LocalScale.X > 0f)];

    /// <summary>The question ends at a fixed time, so the closing time is what is left of it after the last pop.</summary>
    public override float ClosingSeconds => _lastPopAt is { } popped ? _startedAt + QuestionSeconds - popped : 0f;

    /// <summary>No bubble that shows the target is still about.</summary>
    public override bool Solved => !Enumerable.Range(0, Game.bubbles.Count).Any(i => Game.bubbles[i].ActiveSelf && Shows(i, Game.numtoFind));

    public static BubblePlay Start(int level)
    {
        var member = BubbleMembers.All.Single(m => m.Game.Number == level);
        var app = StartLevel(member.Game);
        return new BubblePlay(app, app.Component<BubbleGame>(member.Game.Component));
    }

    public static BubblePlay Start() => Start(BubbleMembers.Bubbles.Game.Number);

    public float StartedAt => _startedAt;

    public SceneObject Bubble(int index) => Game.bubbles[index];

    public bool Shows(int index, int number) => Game.arrayNum[index] == number;

    /// <summary>The first bubble still about that shows the target, or another number.</summary>
    public int First(bool target) =>
        Enumerable.Range(0, Game.bubbles.Count).First(i => Game.bubbles[i].ActiveSelf && Shows(i, Game.numtoFind) == target);

    /// <summary>The first bubble is launched and fully grown.</summary>
    public override void Settle() => GrownIn(0);

    /// <summary>Steps the clock until the bubble has grown to its full size.</summary>
    public void GrownIn(int index)
    {
        for (var frame = 0; Bubble(index).LocalScale.X < 0.999f; frame++)
        {
            if (frame > 40 * 30)
                throw new InvalidOperationException($"bubble {index} never grew in");
            Host.Frame();
        }
    }

    public override void AnswerWrong() => Pop(First(target: false));

    /// <summary>Pops the next target bubble once it is there: it bursts where it was when tapped.</summary>
    public override IReadOnlyList<Vector3> AnswerRight()
    {
        var index = First(target: true);
        Pop(index);
        _lastPopAt = Host.Time;
        _lastPopped = index;
        return [Bubble(index).Position];
    }

    /// <summary>A second tap where the last popped bubble was.</summary>
    public override void AnswerRightAgain() => App.Tap(Bubble(_lastPopped));

    private int _lastPopped;

    /// <summary>Waits for the bubble to grow in and taps it.</summary>
    public void Pop(int index)
    {
        GrownIn(index);
        App.Tap(Bubble(index));
    }
}
