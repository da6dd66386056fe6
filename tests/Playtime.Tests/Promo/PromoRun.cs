using Playtime.Engine;
using Playtime.Promo;
using Playtime.Settings;
using Playtime.Tests.Support;

namespace Playtime.Tests.Promo;

/// <summary>One start of the app on its title screen, reading its promotion from a server into a data folder that outlives the run.</summary>
internal sealed class PromoRun : IDisposable
{
    public PromoRun(string fileAddress, string dataDirectory, string appId = PromoFileServer.AppId)
    {
        var settings = new AppSettings { Promo = new PromoSettings { FileAddress = fileAddress, AppId = appId } };
        App = AppHost.Start(dataDirectory: dataDirectory, settings: settings);
    }

    public AppHost App { get; }

    public CanvasCrossPromo Promo => App.Component<CanvasCrossPromo>(nameof(CanvasCrossPromo));

    public bool ButtonShown => Promo.btnReady!.ActiveSelf;

    public void WaitUntilReady() => App.StepUntil(() => ButtonShown, "the More apps button");

    /// <summary>Lets the run go on for a while, in real time, for downloads that should not happen or not succeed.</summary>
    public void RunFor(double realSeconds, float stepSeconds = 1f / 30f)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < realSeconds)
        {
            Thread.Sleep(5);
            App.Host.Step(stepSeconds);
        }
    }

    public void Dispose() => App.Dispose();
}
