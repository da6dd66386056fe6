/*
 * Checks WrongShake on a single piece: the path of an undisturbed shake, the place where the piece
 * rests after an interruption, and the refusal to shake a piece already in motion. Each test
 * starts the motion, steps the host past its end and compares the piece's position with the
 * expected rest.
 */
using System.Numerics;
using Playtime.App.Answers;
using Playtime.Engine;
using Playtime.Tests.Audio;

namespace Playtime.Tests.Feedback;

/// <summary>The shake of a wrong piece: seen where it happens, and never leaving the piece off its place.</summary>
public sealed class WrongShakeTests : IDisposable
{
    /// <summary>
    /// Away from the origin, so a piece wrongly put back at zero is noticed.
    /// </summary>
    private static readonly Vector3 Home = new(2f, -1f, 0f);

    private readonly HeadlessHost _host = TestScene.Start(scene => scene.CreateObject("Piece").Position = Home);

    private SceneObject Piece => _host.Find("Piece")!;

    [Fact]
    public void The_piece_swings_sideways_within_reach_and_ends_exactly_where_it_stood()
    {
        Assert.True(WrongShake.Play(Piece));
        var seen = new List<Vector3>();
        for (var t = 0f; t < WrongShake.Seconds; t += 1f / 60f)
        {
            _host.Frame();
            seen.Add(Piece.Position - Home);
        }
        _host.Step(0.1f);

        // The widest swing must reach at least half of Reach to be seen and may not go beyond it;
        // Abs lets either side count.
        Assert.InRange(seen.Max(offset => MathF.Abs(offset.X)), WrongShake.Reach / 2f, WrongShake.Reach);
        Assert.All(seen, offset => Assert.Equal(0f, offset.Y));
        Assert.Equal(Home, Piece.Position);
    }

    /// <summary>
    /// Each row holds a label for the failure text, the interruption, and the place of rest. A
    /// second shake must still end at Home, not at the displaced point where it began, while a new
    /// position or a MoveTo target takes the place of Home.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, Vector3> Interruptions => new()
    {
        { "wrong again while shaking", piece => WrongShake.Play(piece), Home },
        { "moved by its game", piece => piece.Position = new Vector3(-3f, 0f, 0f), new Vector3(-3f, 0f, 0f) },
        { "sent flying", piece => piece.MoveTo(new Vector3(0f, 2f, 0f), 0.1f), new Vector3(0f, 2f, 0f) },
        { "hidden and shown again", piece => { piece.SetActive(false); piece.SetActive(true); }, Home },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void Whatever_happens_to_it_mid_shake_the_piece_comes_to_rest_where_it_belongs(string what, Action<SceneObject> happen, Vector3 rest)
    {
        WrongShake.Play(Piece);
        _host.Step(WrongShake.Seconds / 3f);

        happen(Piece);
        // Twice the shake's length outlasts both a shake started anew and the 0.1 second move.
        _host.Step(WrongShake.Seconds * 2f);

        Assert.True(Vector3.Distance(rest, Piece.Position) < 1e-4f, $"{what}: at {Piece.Position}");
    }

    [Fact]
    public void A_piece_on_its_way_somewhere_is_not_shaken()
    {
        Piece.MoveTo(Vector3.Zero, 1f);

        // Play returns false, and the move must still arrive at its own target.
        Assert.False(WrongShake.Play(Piece));
        _host.Step(1.1f);
        Assert.Equal(Vector3.Zero, Piece.Position);
    }

    public void Dispose() => _host.Dispose();
}
