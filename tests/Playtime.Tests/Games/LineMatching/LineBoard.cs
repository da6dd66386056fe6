using System.Numerics;
using Playtime.Engine;
using Playtime.Games.LineMatching;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.LineMatching;

/// <summary>The game scene running one line-matching game, with a child's finger to draw lines.</summary>
internal sealed class LineBoard : IDisposable
{
    public LineBoard(LineMatchingMember member)
    {
        Member = member;
        App = AppHost.Start();
        App.StartLevel(member.GameNumber);
        Game = App.Object(member.StartMessage).GetComponent<LineMatchingGame>()!;
    }

    public AppHost App { get; }

    public HeadlessHost Host => App.Host;

    public LineMatchingMember Member { get; }

    public LineMatchingGame Game { get; }

    public SceneObject Picture(int k) => Game.imageObjects[k];

    public SceneObject Word(int k) => Game.textPros[k];

    /// <summary>A finger down on the piece's centre, moved to a point and lifted there.</summary>
    public void DrawLine(SceneObject from, Vector3 to)
    {
        Host.Press(from.Position);
        Host.Drag(to);
        Host.Release(to);
    }

    public void Join(int pair) => DrawLine(Picture(pair), Word(pair).Position);

    public IReadOnlyList<string> Sent(params string[] types) =>
        Host.Messages.Select(m => m.Type).Where(types.Contains).ToList();

    public void Dispose() => App.Dispose();
}
