/*
 * Checks how tweens work together with routines, with follow-up tweens and with owners. Start
 * builds a Piece to animate and a Journal component, then runs one frame. Journal.Run is a routine
 * that yields a tween and writes a line once the wait is over, so the tests read Lines to learn
 * when a routine was let go. Time moves only through Step and Frame, at 30 frames a second.
 */
using System.Collections;
using System.Numerics;
using Playtime.Engine;
using Playtime.Engine.Tests.Support;

namespace Playtime.Engine.Tests.Tweening;

public sealed class TweenSequenceTests
{
    private static (HeadlessHost Host, SceneObject Piece, Journal Journal) Start()
    {
        SceneObject piece = null!;
        Journal journal = null!;
        var host = Hosts.WithScene(scene =>
        {
            piece = scene.CreateObject("Piece");
            journal = scene.CreateObject("Journal").AddComponent<Journal>();
        });
        host.Frame();
        return (host, piece, journal);
    }

    [Fact]
    public void A_routine_that_yields_a_tween_goes_on_the_frame_after_the_tween_has_landed()
    {
        var (host, piece, journal) = Start();
        using var _ = host;
        journal.StartRoutine(journal.Run(() => piece.MoveTo(new Vector3(3, 0, 0), 0.5f), "landed"));

        host.Step(0.5f);
        Assert.Equal(new Vector3(3, 0, 0), piece.Position);
        // The tween lands on frame 15 of its run, but the routine has not gone on within that
        // frame; it needs one more.
        Assert.Empty(journal.Lines);
        host.Frame();

        Assert.Equal(["landed"], journal.Lines);
    }

    [Fact]
    public void Chained_tweens_run_one_after_another_each_from_where_the_last_one_ended_and_a_routine_waits_for_the_whole_chain()
    {
        var (host, piece, journal) = Start();
        using var _ = host;
        // Then takes a function, so each follower is made only when the tween before it ends and
        // starts from the values of that moment. The second therefore keeps X at 2 instead of
        // starting from 0.
        var sequence = piece.MoveTo(new Vector3(2, 0, 0), 0.5f)
            .Then(() => piece.MoveTo(new Vector3(2, 2, 0), 0.5f))
            .Then(() => piece.ScaleTo(new Vector3(2, 2, 1), 0.5f));
        journal.StartRoutine(journal.Run(() => sequence, "done"));

        host.Step(0.5f);
        Assert.Equal(new Vector3(2, 0, 0), piece.Position);
        // Nine frames into the second tween's 15: Y is on its way and the scale is untouched, so
        // the third has not begun.
        host.Step(0.3f);
        Assert.Equal(2f, piece.Position.X);
        Assert.InRange(piece.Position.Y, 0.1f, 1.99f);
        Assert.Equal(Vector3.One, piece.LocalScale);
        host.Step(0.3f);
        Assert.Equal(new Vector3(2, 2, 0), piece.Position);
        Assert.Empty(journal.Lines);

        // The steps add up to 1.7 s against 1.5 s of tweens, which leaves room for the routine to
        // resume after the last one lands.
        host.Step(0.6f);
        Assert.Equal(new Vector3(2, 2, 1), piece.LocalScale);
        Assert.Equal(["done"], journal.Lines);
    }

    [Fact]
    public void A_killed_first_tween_makes_none_of_its_followers_and_releases_the_waiting_routine()
    {
        var (host, piece, journal) = Start();
        using var _ = host;
        var followerMade = false;
        var first = piece.MoveTo(new Vector3(2, 0, 0), 1f).Then(() =>
        {
            followerMade = true;
            return piece.MoveTo(Vector3.Zero, 1f);
        });
        journal.StartRoutine(journal.Run(() => first, "released"));
        host.Step(0.5f);

        piece.KillTweens();
        // Two seconds would be enough for the rest of the first tween and all of its follower, had
        // either gone on. The kill also ends the routine's wait, so "released" does not mean that
        // the tween finished.
        host.Step(2f);

        Assert.False(followerMade);
        Assert.Equal(["released"], journal.Lines);
    }

    [Fact]
    public void Killing_an_owner_s_tweens_stops_them_on_every_object_and_leaves_other_tweens_running()
    {
        var (host, piece, journal) = Start();
        using var _ = host;
        var other = host.Engine.CreateObject("Other");
        var unowned = host.Engine.CreateObject("Unowned");
        piece.MoveTo(new Vector3(4, 0, 0), 1f).SetOwner(journal);
        other.ScaleTo(Vector3.Zero, 1f).SetOwner(journal);
        unowned.MoveTo(new Vector3(4, 0, 0), 1f);
        host.Step(0.5f);

        journal.KillOwnTweens();
        // Taken right after the kill and compared a second later, to show that neither object
        // moved again. The unowned tween gets 1.5 s in all and reaches its end.
        var (stoppedAt, stoppedScale) = (piece.Position, other.LocalScale);
        host.Step(1f);

        Assert.Equal((stoppedAt, stoppedScale), (piece.Position, other.LocalScale));
        Assert.Equal(new Vector3(4, 0, 0), unowned.Position);
    }

    [Fact]
    public void An_owned_tween_dies_with_its_owner_and_a_tween_on_a_hidden_object_runs_on()
    {
        var (host, piece, journal) = Start();
        using var _ = host;
        var hidden = host.Engine.CreateObject("Hidden");
        var completed = false;
        piece.MoveTo(new Vector3(4, 0, 0), 1f).SetOwner(journal).OnComplete(() => completed = true);
        hidden.MoveTo(new Vector3(0, 4, 0), 1f);
        hidden.SetActive(false);

        host.Engine.Destroy(journal.SceneObject);
        // Slightly longer than the 1 s tweens, so the hidden object must have arrived while the
        // owned tween would have completed if it were alive.
        host.Step(1.1f);

        Assert.False(completed);
        Assert.NotEqual(new Vector3(4, 0, 0), piece.Position);
        Assert.Equal(new Vector3(0, 4, 0), hidden.Position);
    }

    [Fact]
    public void A_colour_tween_ends_on_its_colour_and_a_fade_changes_only_the_alpha()
    {
        var (host, piece, _) = Start();
        using var __ = host;
        var tinted = piece.AddComponent<SpriteRenderer>();
        var label = host.Engine.CreateObject("Label").AddComponent<TextLabel>();
        label.Color = new Color32(10, 20, 30);
        tinted.ColorTo(new Color32(255, 0, 0, 128), 0.5f);
        label.FadeTo(0, 0.5f);

        host.Step(0.25f);
        // A quarter second is seven and a half frames, so the check accepts any alpha strictly
        // between 0 and 255 rather than one exact value.
        Assert.InRange(label.Color.A, (byte)1, (byte)254);
        Assert.Equal((10, 20, 30), (label.Color.R, label.Color.G, label.Color.B));
        host.Step(0.25f);

        Assert.Equal(new Color32(255, 0, 0, 128), tinted.Color);
        Assert.Equal(new Color32(10, 20, 30, 0), label.Color);
    }

    private sealed class Journal : Component
    {
        public List<string> Lines { get; } = [];

        public IEnumerator Run(Func<Tween> tween, string line)
        {
            // The function is called when the routine starts, since a routine runs at once to its
            // first yield. The line is added whether the tween landed or was killed.
            yield return tween();
            Lines.Add(line);
        }
    }
}
