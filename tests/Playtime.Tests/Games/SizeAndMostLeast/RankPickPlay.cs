using System.Numerics;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games.SizeAndMostLeast;
using Playtime.Tests.Games.Kit;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.SizeAndMostLeast;

/// <summary>A size or most/least question on the real game scene, as a child would play it.</summary>
public sealed class RankPickPlay(AppHost app, RankPickGame game) : GamePlay(app, game.Member.Game), IGameFamily<RankPickPlay>
{
    public const int SizeLevel = 1;
    public const int MostLeastLevel = 2;

    public static IEnumerable<int> Levels => RankPickMembers.All.Select(m => m.Game.Number);

    public RankPickGame Game { get; } = game;

    public int[] Ranks => [Game.num1, Game.num2, Game.num3];

    public int WrongBubble => (Game.answer + 1) % 3;

    public override (string Text, string? Clip) Asked =>
        Game.bigsmall == RankPickDraws.AskBiggest
            ? (Game.Member.BiggestText, Game.Member.BiggestClip)
            : (Game.Member.SmallestText, Game.Member.SmallestClip);

    public override string Question =>
        $"ranks {string.Join(",", Ranks)}, answer {Game.answer}, kind {Game.bigsmall}, " +
        $"at {string.Join(" ", Game.bubbles.Select(b => b.Position))}, shown {Game.bubbles.Count(b => b.ActiveSelf)}";

    public override IReadOnlyList<SceneObject> Pieces => Game.bubbles;

    public override float ClosingSeconds => RankPickLayout.FlightSeconds;

    public override bool Solved => Game.bubbles.Count(b => b.ActiveSelf) == 1;

    public static RankPickPlay Start(int level)
    {
        var member = RankPickMembers.All.Single(m => m.Game.Number == level);
        var app = StartLevel(member.Game);
        return new RankPickPlay(app, app.Component<RankPickGame>(member.Game.Component));
    }

    /// <summary>Lets the bubbles finish flying in.</summary>
    public override void Settle() => App.Step(RankPickLayout.FlyInSeconds + 0.1f);

    public override void AnswerWrong() => TapBubble(WrongBubble);

    /// <summary>Taps the right bubble: it bursts where it was tapped.</summary>
    public override IReadOnlyList<Vector3> AnswerRight()
    {
        var at = Game.bubbles[Game.answer].Position;
        TapRight();
        return [at];
    }

    public void TapBubble(int index) => App.Tap(Game.bubbles[index]);

    public void TapRight() => TapBubble(Game.answer);

    /// <summary>The right tap and the whole flight: the next question is laid out when it returns.</summary>
    public void AnswerAndFly()
    {
        Settle();
        TapRight();
        App.Step(RankPickLayout.FlightSeconds + 0.1f);
    }
}
