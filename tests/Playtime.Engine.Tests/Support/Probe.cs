/*
 * Records lifecycle calls as text in the order they arrive, so a test can compare the whole run
 * with one list. Probes have separate journals unless a test gives them the same list.
 */
using Playtime.Engine;

namespace Playtime.Engine.Tests.Support;

/// <summary>Writes "name.Hook" into a shared journal for every lifecycle call.</summary>
public class Probe : Component
{
    public List<string> Journal = new();
    public string Label = "probe";

    protected override void Awake() => Journal.Add(Label + ".Awake");

    protected override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected override void Start() => Journal.Add(Label + ".Start");

    protected override void Update() => Journal.Add(Label + ".Update");

    protected override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
}
