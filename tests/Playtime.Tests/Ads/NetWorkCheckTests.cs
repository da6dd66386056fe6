/*
 * Starts the whole app against a local HTTP server and checks that one network probe is made and
 * its answer reaches the ad side. The first test varies the probe address and the expected answer;
 * the second holds the answer back until the scene that asked for it is gone. Both then load
 * further scenes to show that no second probe follows.
 */
using Playtime.Ads;
using Playtime.App.Flow;
using Playtime.Engine.Tests.Web;
using Playtime.Progress;
using Playtime.Settings;
using Playtime.Tests.Support;

namespace Playtime.Tests.Ads;

public sealed class NetWorkCheckTests : IDisposable
{
    private readonly LocalHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("answers", true, "yes net")]
    [InlineData("404", false, "no net")]
    [InlineData("refused", false, "no net")]
    [InlineData("empty", false, "no net (no probe address is set)")]
    public void The_first_scene_probes_once_and_tells_the_ad_side(string probe, bool online, string line)
    {
        _server.Serve("/probe", "ok");
        // Only the first case reaches the served path; the 404 case asks the same server for a
        // path it does not serve.
        var address = probe switch
        {
            "answers" => _server.Url("/probe"),
            "404" => _server.Url("/nothing-here"),
            "refused" => LocalHttpServer.RefusingUrl(),
            _ => "",
        };
        using var app = AppHost.Start(settings: new AppSettings { Ads = new AdSettings { ProbeAddress = address } });
        app.StepUntil(() => app.MessagesOf(AdMessageTypes.OnNetWorkCheck).Any(), "the probe's answer");
        // Entering another scene and letting it run must not probe again, so the message and the
        // log line are still single below.
        app.Load(SceneNames.LevelScene);
        app.Step(1f);

        var answer = Assert.Single(app.MessagesOf(AdMessageTypes.OnNetWorkCheck));
        Assert.Equal(online, answer.Data);
        Assert.Equal(online, AdManager.Find(app.Engine)!.IsNetworkAvail);
        Assert.Single(app.Host.LogLines, l => l.StartsWith("yes net", StringComparison.Ordinal) || l.StartsWith("no net", StringComparison.Ordinal));
        Assert.Contains(line, app.Host.LogLines);
    }

    [Theory]
    [InlineData(SceneNames.MainScene, SceneNames.LevelScene)]
    [InlineData(SceneNames.RestScene, SceneNames.MainScene)]
    public void A_probe_that_answers_after_its_first_scene_has_gone_still_reaches_the_ad_side(string first, string next)
    {
        var answer = new TaskCompletionSource();
        // The server holds its answer until the task completes, which lets the test change scenes
        // while the probe is under way.
        _server.ServeWhen("/probe", "ok", answer.Task);
        using var app = AppHost.Start(first, settings: new AppSettings { Ads = new AdSettings { ProbeAddress = _server.Url("/probe") } });
        app.Step(1f);
        app.Load(next);
        app.Step(1f);
        app.Load(SceneNames.LevelScene);

        answer.SetResult();
        var manager = AdManager.Find(app.Engine)!;
        var kids = manager.SceneObject.GetComponent<SuperAwesomeScript>()!;
        // The manager and the kids adapter each keep their own flag, so both are waited for.
        app.StepUntil(() => manager.IsNetworkAvail && kids.IsNetworkAvail, "the probe's answer on both listeners");
        app.Load(SceneNames.MainScene);
        app.Step(1f);

        // Four scene loads in all, yet the server saw one request.
        Assert.Equal(1, _server.Requests);
        Assert.Single(app.Host.LogLines, line => line == "yes net");
    }
}
