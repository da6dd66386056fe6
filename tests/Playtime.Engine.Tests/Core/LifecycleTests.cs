/*
 * Pins down when the engine calls components, from Awake to OnDestroy, together with the lookup
 * and transform rules of scene objects. Probe writes each call as "label.Call" into its journal,
 * and one list shared by several probes shows the order between objects. A test builds its scene
 * in the callback, moves time on with Frame, and clears the journal where just the later calls
 * matter.
 */
using Playtime.Engine;
using Playtime.Engine.Tests.Support;

namespace Playtime.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Lifecycle_calls_wait_for_the_scene_builder_then_run_object_by_object_in_hierarchy_order()
    {
        var journal = new List<string>();
        // Starts at -1 so that a 0 afterwards also proves the builder callback ran.
        var duringBuild = -1;
        using var host = Hosts.WithScene(scene =>
        {
            var root = scene.CreateObject("Root");
            Add(root, "root.a");
            Add(root, "root.b");
            Add(scene.CreateObject("Child", root), "child");
            Add(scene.CreateObject("Second"), "second");
            duringBuild = journal.Count;
        });

        // Swaps in the shared journal and the label after AddComponent, which is in time just
        // because Awake waits for the builder to end.
        Probe Add(SceneObject obj, string label)
        {
            var probe = obj.AddComponent<Probe>();
            probe.Journal = journal;
            probe.Label = label;
            return probe;
        }

        Assert.Equal(0, duringBuild);
        Assert.Equal(
            ["root.a.Awake", "root.a.OnEnable", "root.b.Awake", "root.b.OnEnable", "child.Awake", "child.OnEnable", "second.Awake", "second.OnEnable"],
            journal);

        journal.Clear();
        host.Frame();
        // All four Starts come before the first Update, so an Update can rely on what another
        // object's Start has set up.
        Assert.Equal(
            ["root.a.Start", "root.b.Start", "child.Start", "second.Start", "root.a.Update", "root.b.Update", "child.Update", "second.Update"],
            journal);
    }

    [Fact]
    public void A_component_added_at_run_time_wakes_at_once_and_starts_on_the_next_frame_before_its_first_update()
    {
        SceneObject obj = null!;
        using var host = Hosts.WithScene(scene => obj = scene.CreateObject("Thing"));
        host.Frame();

        var probe = obj.AddComponent<Probe>();
        Assert.Equal(["probe.Awake", "probe.OnEnable"], probe.Journal);

        host.Frame();
        host.Frame();
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.Update"], probe.Journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_at_its_first_activation_and_only_once()
    {
        SceneObject obj = null!;
        using var host = Hosts.WithScene(scene =>
        {
            obj = scene.CreateObject("Hidden");
            obj.SetActive(false);
        });
        // The scene is already running, so it is the inactive object alone that holds Awake back.
        var probe = obj.AddComponent<Probe>();
        host.Frame();
        Assert.Empty(probe.Journal);

        obj.SetActive(true);
        host.Frame();
        // Switching off and on again gives OnDisable and OnEnable, but no second Awake or Start.
        obj.SetActive(false);
        obj.SetActive(true);
        host.Frame();

        Assert.Equal(
            ["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.OnDisable", "probe.OnEnable", "probe.Update"],
            probe.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_and_reactivating_enables_the_whole_subtree()
    {
        SceneObject parent = null!;
        Probe child = null!;
        using var host = Hosts.WithScene(scene =>
        {
            parent = scene.CreateObject("Panel");
            child = scene.CreateObject("Piece", parent).AddComponent<Probe>();
        });
        host.Frame();
        child.Journal.Clear();

        parent.SetActive(false);
        // A frame passes while the parent is off, and the journal below shows no Update from it.
        host.Frame();
        Assert.False(child.SceneObject.ActiveInHierarchy);
        // ActiveSelf is the object's own flag and ignores its parents; ActiveInHierarchy needs the
        // parents on as well.
        Assert.True(child.SceneObject.ActiveSelf);
        parent.SetActive(true);

        Assert.Equal(["probe.OnDisable", "probe.OnEnable"], child.Journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_runs_children_first()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        using var host = Hosts.WithScene(scene =>
        {
            parent = scene.CreateObject("Parent");
            var p = parent.AddComponent<Probe>();
            p.Journal = journal;
            p.Label = "parent";
            var c = scene.CreateObject("Child", parent).AddComponent<Probe>();
            c.Journal = journal;
            c.Label = "child";
        });
        host.Frame();
        journal.Clear();

        // Destroy just schedules the removal: until the frame ends the object can be found and
        // still gets its Update.
        host.Engine.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        Assert.Same(parent, host.Find("Parent"));
        host.Frame();

        // Both updates run first, then the child is torn down completely before its parent is
        // touched.
        Assert.Equal(
            ["parent.Update", "child.Update", "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy"],
            journal);
        Assert.True(parent.IsDestroyed);
        Assert.Null(host.Find("Parent"));
    }

    /// <summary>
    /// Awake and Start run once but OnEnable on each activation, so just a handler registered in
    /// OnEnable comes back after the object was switched off.
    /// </summary>
    [Theory]
    [InlineData(RegisterMoment.Awake, false)]
    [InlineData(RegisterMoment.Start, false)]
    [InlineData(RegisterMoment.OnEnable, true)]
    public void After_a_reactivation_a_component_hears_its_messages_again_only_if_it_registers_when_enabled(RegisterMoment moment, bool hearsAfterReactivation)
    {
        Listener listener = null!;
        using var host = Hosts.WithScene(scene =>
        {
            listener = scene.CreateObject("Game").AddComponent<Listener>();
            listener.Moment = moment;
        });
        host.Frame();
        host.Engine.Messenger.Send(this, "Ping", 1);
        Assert.Equal(1, listener.Heard);

        listener.SceneObject.SetActive(false);
        // Sent while the object is off and not heard: the OnEnable row ends at 1 + 0 + 1 = 2, the
        // others at 1 + 0 + 0 = 1.
        host.Engine.Messenger.Send(this, "Ping", 1);
        listener.SceneObject.SetActive(true);
        host.Frame();
        host.Engine.Messenger.Send(this, "Ping", 1);

        Assert.Equal(hearsAfterReactivation ? 2 : 1, listener.Heard);
    }

    [Fact]
    public void Find_sees_active_objects_only_and_the_first_in_hierarchy_order()
    {
        SceneObject first = null!;
        SceneObject hidden = null!;
        using var host = Hosts.WithScene(scene =>
        {
            hidden = scene.CreateObject("Hidden");
            hidden.SetActive(false);
            var parent = scene.CreateObject("Parent");
            parent.SetActive(false);
            scene.CreateObject("Twin", parent);
            first = scene.CreateObject("Twin");
            scene.CreateObject("Twin");
        });

        // The Twin under the inactive Parent comes earlier in the hierarchy but is skipped, which
        // leaves the first of the two active ones.
        Assert.Same(first, host.Find("Twin"));
        Assert.Null(host.Find("Hidden"));
        Assert.Null(host.Find("twin"));
        hidden.SetActive(true);
        Assert.Same(hidden, host.Find("Hidden"));
    }

    [Fact]
    public void World_position_and_lossy_scale_follow_the_parents_and_reparenting_keeps_the_world_position()
    {
        SceneObject canvas = null!;
        SceneObject piece = null!;
        using var host = Hosts.WithScene(scene =>
        {
            canvas = UiCanvas.Create(scene);
            canvas.LocalPosition = new System.Numerics.Vector3(1, 0, 0);
            piece = scene.CreateObject("Piece", canvas);
            piece.LocalPosition = new System.Numerics.Vector3(72, 144, 0);
        });

        // The canvas scales by 1/72 and sits at x 1: x is 1 + 72 / 72 = 2 and y is 144 / 72 = 2.
        Assert.Equal(new System.Numerics.Vector3(2, 2, 0), piece.Position);
        Assert.Equal(1f / 72f, piece.LossyScale.X, 6);

        // Detaching recomputes the local position but leaves the local scale, so the world scale
        // jumps from 1/72 to 1.
        piece.SetParent(null);
        Assert.Equal(new System.Numerics.Vector3(2, 2, 0), piece.Position);
        Assert.Equal(1f, piece.LossyScale.X);
    }
}
