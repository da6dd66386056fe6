using System.Numerics;
using Playtime.Engine;
using Playtime.Games.LineMatching;
using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.LineMatching;

/// <summary>The game scene running one line-matching game, with a child's finger to draw lines.</summary>
public sealed class LineBoard : GamePlay, IGameFamily<LineBoard>
{
    public LineBoard(LineMatchingMember member)
        : base(StartLevel(member.Game), member.Game)
    {
        Member = member;
        Game = App.Object(member.StartMessage).GetComponent<LineMatchingGame>()!;
    }

    public static IEnumerable<int> Levels => LineMatchingMembers.All.Select(m => m.GameNumber);

    public LineMatchingMember Member { get; }

    public LineMatchingGame Game { get; }

    public override (string Text, string? Clip) Asked => (Member.QuestionText, null);

    public override string Question =>
        $"pictures {string.Join(",", Game.pickArrayNum)} at {string.Join(" ", Game.imageObjects.Select(p => p.Position.X))}, " +
        $"{Game.crrectNum} joined, {Lines} lines";

    public override IReadOnlyList<SceneObject> Pieces => [.. Game.imageObjects, .. Game.textPros];

    public override float ClosingSeconds => LineMatchingGame.EndDelay;

    public override bool Solved => Game.crrectNum == LineMatchingGame.PairCount;

    private int Lines => Game.lineGroup?.Children.Count(line => !line.IsDestroyed) ?? 0;

    public static LineBoard Start(int level) => new(LineMatchingMembers.All.Single(m => m.GameNumber == level));

    public SceneObject Picture(int k) => Game.imageObjects[k];

    public SceneObject Word(int k) => Game.textPros[k];

    /// <summary>The words take their touch size a moment after the question opens.</summary>
    public override void Settle() => Host.Step(LineMatchingGame.TouchResizeDelay + 0.1f);

    /// <summary>A line from the first open picture to the word of the next pair.</summary>
    public override void AnswerWrong()
    {
        var pair = FirstOpenPair();
        DrawLine(Picture(pair), Word((pair + 1) % LineMatchingGame.PairCount).Position);
    }

    /// <summary>Joins the first open pair; its bursts go off at the word, then at the picture.</summary>
    public override IReadOnlyList<Vector3> AnswerRight()
    {
        var pair = FirstOpenPair();
        Vector3[] bursts = [Word(pair).Position, Picture(pair).Position];
        Join(pair);
        _lastJoined = pair;
        return bursts;
    }

    /// <summary>The last pair's line once more, as the drag router would report a down and an up on it.</summary>
    public override void AnswerRightAgain()
    {
        Host.Engine.Messenger.Send(null, Row.DownMessage, Picture(_lastJoined));
        Host.Engine.Messenger.Send(null, Row.UpMessage, Word(_lastJoined).Position);
    }

    /// <summary>A finger down on the piece's centre, moved to a point and lifted there.</summary>
    public void DrawLine(SceneObject from, Vector3 to)
    {
        Host.Press(from.Position);
        Host.Drag(to);
        Host.Release(to);
    }

    public void Join(int pair) => DrawLine(Picture(pair), Word(pair).Position);

    private int _lastJoined;

    private int FirstOpenPair() =>
        Enumerable.Range(0, LineMatchingGame.PairCount).First(k => Picture(k).GetComponent<BoxHitArea>()!.Enabled);
}
