using System.Numerics;
using Playtime.Engine;
using Playtime.Tests.Support;

namespace Playtime.Tests.Ui;

/// <summary>One scene with a canvas, built by the test, on the headless host with the shipped assets.</summary>
public sealed class WidgetStage : IDisposable
{
    private WidgetStage(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public static WidgetStage Build(Action<SceneObject> build)
    {
        var host = new HeadlessHost(new EngineOptions { AssetsRoot = AppHost.AssetsRoot });
        host.RegisterScene("Stage", scene => build(UiCanvas.Create(scene)));
        host.LoadScene("Stage");
        host.Frame();
        return new WidgetStage(host);
    }

    public void Tap(SceneObject target)
    {
        Host.Tap(target);
        Host.Frame();
    }

    public void Tap(string name) => Tap(Host.Find(name) ?? throw new InvalidOperationException("no active " + name));

    /// <summary>A tap at a point of the 1280 x 720 screen, in UI units from its centre.</summary>
    public void TapAt(Vector2 ui)
    {
        var world = new Vector3(ui / UiCanvas.UnitsPerWorldUnit, 0f);
        Host.Press(world);
        Host.Release(world);
    }

    /// <summary>A hit area's size in UI units, whatever scale its object is drawn at.</summary>
    public static Vector2 TouchSize(SceneObject obj)
    {
        var area = obj.GetComponent<BoxHitArea>()!;
        var scale = obj.LossyScale * UiCanvas.UnitsPerWorldUnit;
        return new Vector2(area.Size.X * MathF.Abs(scale.X), area.Size.Y * MathF.Abs(scale.Y));
    }

    public void Dispose() => Host.Dispose();
}
