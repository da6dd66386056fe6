/*
 * Checks how the engine copies a template object into a live scene: what tree, settings,
 * references and delegates a copy receives, and when its components wake. Each test builds a scene
 * through a callback, keeps the template in a captured local, then calls Instantiate on the host's
 * engine and compares the copy with the template. Wiring supplies fields of several kinds to be
 * copied, while Probe journals lifecycle calls.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Engine.Tests.Support;

namespace Playtime.Engine.Tests.Core;

public sealed class InstantiateTests
{
    /// <summary>
    /// References into the template (Label, ChildProbe, Parts) must be redirected to the copy and
    /// Outside must stay as it is; the list and array must be new instances, or a change to one
    /// would show in the other.
    /// </summary>
    private sealed class Wiring : Component
    {
        public SceneObject? Label;
        public Probe? ChildProbe;
        public SceneObject? Outside;
        public List<SceneObject> Parts = new();
        public int[] Numbers = [1, 2, 3];
        public string Word = "apple";
        public Action? Callback;
        public int Calls;

        public void Bump() => Calls++;
    }

    [Fact]
    public void A_copy_has_the_same_tree_and_settings_with_references_inside_the_template_pointing_to_the_copy()
    {
        SceneObject template = null!;
        SceneObject outside = null!;
        using var host = Hosts.WithScene(scene =>
        {
            outside = scene.CreateObject("Board");
            template = scene.CreateTemplate("Tile");
            template.LocalScale = new Vector3(2, 2, 1);
            var label = scene.CreateObject("Label", template);
            label.LocalPosition = new Vector3(0, 1, 0);
            var probe = label.AddComponent<Probe>();
            var wiring = template.AddComponent<Wiring>();
            wiring.Label = label;
            wiring.ChildProbe = probe;
            wiring.Outside = outside;
            wiring.Parts.Add(label);
            // The delegate's target is the template's own component, so the copy needs one bound
            // to its own Wiring; the call counts at the end tell the two apart.
            wiring.Callback = wiring.Bump;
        });
        var original = template.GetComponent<Wiring>()!;

        var copy = host.Engine.Instantiate(template, new Vector3(3, -2, 0));
        var copied = copy.GetComponent<Wiring>()!;
        var copiedLabel = copy.FindChild("Label")!;

        Assert.Equal(("Tile", new Vector3(3, -2, 0), new Vector3(2, 2, 1)), (copy.Name, copy.Position, copy.LocalScale));
        // The label's local offset of 1 is doubled by the root's scale of 2: y is -2 + 1 * 2 = 0,
        // and x stays 3.
        Assert.Equal(new Vector3(3, 0, 0), copiedLabel.Position);
        Assert.Same(copiedLabel, copied.Label);
        Assert.Same(copiedLabel.GetComponent<Probe>(), copied.ChildProbe);
        Assert.Same(outside, copied.Outside);
        Assert.Equal([copiedLabel], copied.Parts);
        Assert.NotSame(original.Parts, copied.Parts);
        Assert.NotSame(original.Numbers, copied.Numbers);
        Assert.Equal([1, 2, 3], copied.Numbers);
        Assert.Equal("apple", copied.Word);

        copied.Callback!();
        Assert.Equal((0, 1), (original.Calls, copied.Calls));
    }

    [Fact]
    public void A_template_never_runs_its_lifecycle_while_each_copy_does()
    {
        SceneObject template = null!;
        using var host = Hosts.WithScene(scene =>
        {
            template = scene.CreateTemplate("Burst");
            template.AddComponent<Probe>();
        });
        // Time has to pass first, or an empty journal would prove nothing about Start and Update.
        host.Step(0.2f);
        Assert.Empty(template.GetComponent<Probe>()!.Journal);
        Assert.Null(host.Find("Burst"));

        var copy = host.Engine.Instantiate(template, Vector3.Zero);
        host.Frame();

        Assert.Empty(template.GetComponent<Probe>()!.Journal);
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update"], copy.GetComponent<Probe>()!.Journal);
        Assert.Same(copy, host.Find("Burst"));
    }

    [Fact]
    public void An_inactive_template_gives_inactive_copies_that_wake_when_activated()
    {
        SceneObject template = null!;
        SceneObject pool = null!;
        using var host = Hosts.WithScene(scene =>
        {
            pool = scene.CreateObject("BurstObjectPool");
            template = scene.CreateTemplate("Burst");
            template.SetActive(false);
            template.AddComponent<Probe>();
        });

        // The copy takes over the template's inactive flag, so nothing wakes here although the
        // scene is already running.
        var copy = host.Engine.Instantiate(template, new Vector3(1, 1, 0), pool);
        Assert.Empty(copy.GetComponent<Probe>()!.Journal);
        Assert.Same(pool, copy.Parent);
        Assert.Equal(new Vector3(1, 1, 0), copy.Position);

        copy.SetActive(true);
        // No frame has run since the activation, so Start and Update are still missing.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], copy.GetComponent<Probe>()!.Journal);
    }
}
