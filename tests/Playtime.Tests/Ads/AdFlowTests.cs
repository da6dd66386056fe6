/*
 * Runs the ad path end to end against a local services server: the weights are fetched, a network
 * is drawn when a question ends, the ad shows, and the next question starts after it closes. Start
 * builds the server and app and waits until the manager is online and configured; NextQuestion
 * then sends the messages that make an ad due. Tests read the outcome from AdScreen, the log and
 * the count of start messages. Each ad must be loaded before NextQuestion is called, or there is
 * nothing to show.
 */
using Microsoft.Extensions.Configuration;
using Playtime.Ads;
using Playtime.App;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Platform.Local;
using Playtime.Settings;
using Playtime.Tests.Services;
using Playtime.Tests.Support;

namespace Playtime.Tests.Ads;

/// <summary>The whole way, over the real services server: the manager's draw, the ad on screen, its close and the next question.</summary>
public class AdFlowTests
{
    private const int Level = 3;

    /// <summary>
    /// These names serve both as weight keys in the server's configuration and as the networks a
    /// test can ask for, so a misspelt network gives every range 0.
    /// </summary>
    private static readonly string[] Ranges = ["Admob", "SuperAwesomeVideo", "SuperAwesomeInterstitial", "VidNetInterstitial", "VidNetVideo"];

    /// <summary>The services server with every draw landing on one network, and the game pointed at it, in a game scene.</summary>
    private static (ServicesServer Server, AppHost App) Start(string network, params string[] more) =>
        Start(FakeGameModule.AllTwelve, network, more);

    /// <summary>
    /// The caller owns both results and disposes the app before the server, so the game doesn't
    /// outlive the address it talks to.
    /// </summary>
    private static (ServicesServer Server, AppHost App) Start(IReadOnlyList<IGameModule> modules, string network, params string[] more)
    {
        // For Admob this gives Admob a weight of 99 and the other four 0. A name outside the list,
        // such as None, leaves all five at 0.
        var server = new ServicesServer([.. Ranges.Select(r => $"AdConfig:Weights:{r}={(r == network ? 99 : 0)}"), "AdConfig:Version=flow", .. more]);
        // An ad is due after every single activity, so one finished question is enough. A problem
        // in the settings throws, which stops a test from running on defaults by mistake.
        var settings = AppSettings.Read(
            new ConfigurationBuilder().AddInMemoryCollection([new("App:ServicesAddress", server.BaseAddress), new("App:Ads:ActivitiesBetweenAds", "1")]).Build(),
            line => throw new InvalidOperationException(line));
        var app = AppHost.Start(SceneNames.LevelScene, modules: modules, settings: settings);
        var manager = AdManager.Find(app.Engine)!;
        // The log line shows that the weights have arrived; a draw made earlier would not use the
        // ones this test set.
        app.StepUntil(() => manager.IsNetworkAvail && app.Logged("SA Intertitial Weight : "), "the probe and the configuration");
        app.StartLevel(Level);
        return (server, app);
    }

    private static void NextQuestion(AppHost app)
    {
        // Clears the start message of the level itself, so that Starts counts from this question
        // on.
        app.ClearRecords();
        app.Engine.Messenger.Send(null, MessageTypes.QuestionOver, 1f);
        // Sent after QuestionOver, the order in which a question ends and the next is decided;
        // this is the point where an ad can hold the game back.
        app.Engine.Messenger.Send(null, MessageTypes.GameDecider, 1);
    }

    private static int LoadedLines(AppHost app) => app.Host.LogLines.Count(line => line.StartsWith("Ad loaded for ", StringComparison.Ordinal));

    private static int Starts(AppHost app) => app.MessagesOf(GameTable.StartMessage(Level)).Count();

    [Fact]
    public void A_due_interstitial_holds_the_next_question_until_a_grown_up_closes_it()
    {
        var (server, app) = Start("Admob");
        using (server)
        using (app)
        {
            var admob = AdManager.Find(app.Engine)!.SceneObject.GetComponent<AdmobController>()!;
            // Loading goes over HTTP and takes a number of frames, so the test waits for the flag
            // before making the ad due.
            app.StepUntil(() => admob.admobInterstitualReceived, "the interstitial");
            var music = app.Component<AudioSource>(ObjectNames.MusicManager);

            NextQuestion(app);
            var screen = AdScreen.Find(app.Engine)!;
            Assert.True(screen.IsShowing);
            Assert.Equal(0, Starts(app));
            Assert.False(music.IsPlaying);
            Assert.Contains("Going Admob Ads", app.Host.LogLines);
            Assert.Single(app.MessagesOf(AdMessageTypes.AdmobInterstitialShown));

            // A child's taps on the ad do nothing; the close button comes after a few seconds, and wants a hold.
            app.Tap(app.Object("AdCard"));
            // The close button is looked up only after this wait, as it doesn't exist from the
            // start.
            app.Step(3.1f);
            var close = app.Object(AdScreen.CloseButtonName);
            app.Tap(close);
            Assert.True(screen.IsShowing);
            app.Host.Press(close.Position);
            // Just over a second of holding closes the ad, where the short tap above did not.
            app.Step(1.05f);
            app.Host.Release(close.Position);
            Assert.False(screen.IsShowing);
            // Closing and starting are two steps: the question is still held right after the close
            // and begins within the next 0.4 seconds.
            Assert.Equal(0, Starts(app));

            app.Step(0.4f);
            Assert.Equal(1, Starts(app));
            Assert.True(music.IsPlaying);
            // Filtering to these three lines checks their order as well: the ad closes, the
            // manager hears of it, and only then is the game reset.
            Assert.Equal(["OnClose Ads", "Ads Closed", "Reset Game"], app.Host.LogLines.Where(l => l is "OnClose Ads" or "Ads Closed" or "Reset Game"));
        }

        // Checked after disposal, because the hooks and the instance are static and would carry
        // over into the next test's app.
        Assert.False(AdManager.AnyHookSubscribed);
        Assert.Null(AdManager.instance);
    }

    [Fact]
    public void A_video_from_the_video_network_holds_the_next_question_until_its_end()
    {
        var (server, app) = Start("VidNetInterstitial");
        using (server)
        using (app)
        {
            var manager = AdManager.Find(app.Engine)!;
            var video = manager.SceneObject.GetComponent<VidNetAdManager>()!;
            app.StepUntil(() => video.isVidNetIntertitial, "the video placement");

            NextQuestion(app);
            var screen = AdScreen.Find(app.Engine)!;
            Assert.True(screen.IsVideo);
            Assert.Equal(0, Starts(app));
            // The manager counts as not ready while its ad is up, which keeps a second ad from
            // being drawn over it.
            Assert.False(manager.isAdsReady);

            // The length comes from the creative that was served, so the test follows the server's
            // video and not a fixed time.
            app.Step(screen.Creative!.VideoSeconds + 0.1f);
            Assert.False(screen.IsShowing);
            Assert.Equal(0, Starts(app));
            app.Step(0.4f);
            Assert.Equal(1, Starts(app));
            // The placement is available again afterwards, ready for the next draw.
            Assert.True(video.isVidNetIntertitial);
        }
    }

    /// <summary>Every range, and the overflow above them all ("None": every weight 0), which shows AdMob's interstitial.</summary>
    public static TheoryData<string> Networks => [.. Ranges, "None"];

    [Theory]
    [MemberData(nameof(Networks))]
    public void Under_any_ad_no_question_is_spoken_and_the_question_it_held_counts_once(string network)
    {
        var (server, app) = Start(GameModules.All, network);
        using (server)
        using (app)
        {
            var manager = AdManager.Find(app.Engine)!;
            // Asks for the kids' video and interstitial, one call each, which is why the wait
            // below expects two loaded lines.
            manager.SAVideoAdsNotLoaded();
            manager.SAInterstitualAdsNotLoaded();
            app.StepUntil(() => manager.SceneObject.GetComponent<AdmobController>()!.admobInterstitualReceived
                && app.Host.LogLines.Count(line => line.StartsWith("Ad loaded for ", StringComparison.Ordinal)) == 2
                && manager.SceneObject.GetComponent<VidNetAdManager>()!.isVidNetIntertitial, "the ads of every network");
            var label = app.Component<TextLabel>("Counter");
            // Read before the ad so that the move to 2/5 further down shows the held question
            // counted once, not once when held and again when started.
            Assert.Equal("1/5", label.Text);

            NextQuestion(app);
            var screen = AdScreen.Find(app.Engine)!;
            Assert.True(screen.IsShowing);
            // A baseline for both directions: the number must be unchanged when the ad ends and
            // higher once the question has started.
            var spokenBefore = app.Host.PlayedClips.Count;
            // Every ad is over within 30 seconds: a video at its end, an unclosed interstitial at its longest.
            for (var frames = 0; screen.IsShowing && frames < 31 * 30; frames++)
                app.Host.Frame();
            // The loop also stops at 930 frames, so this is what tells an ad that ended from one
            // that is stuck.
            Assert.False(screen.IsShowing);
            Assert.Equal(0, Starts(app));
            Assert.Equal(spokenBefore, app.Host.PlayedClips.Count);

            app.Step(0.4f);
            Assert.Equal(1, Starts(app));
            Assert.Equal("2/5", label.Text);
            Assert.True(app.Host.PlayedClips.Count > spokenBefore, "the held question is spoken once it starts");
        }
    }

    [Fact]
    public void The_kids_network_shows_an_ad_each_time_it_is_drawn_when_its_next_ad_arrived_during_the_last()
    {
        var (server, app) = Start("SuperAwesomeVideo");
        using (server)
        using (app)
        {
            var manager = AdManager.Find(app.Engine)!;
            var kids = manager.SceneObject.GetComponent<SuperAwesomeScript>()!;
            manager.SAVideoAdsNotLoaded();
            app.StepUntil(() => kids.canShowAds, "the kids' video");
            var screen = AdScreen.Find(app.Engine)!;

            // Three rounds, because the first video was loaded by the test itself; the second and
            // third depend on a reload made while the one before was playing.
            for (var ad = 1; ad <= 3; ad++)
            {
                NextQuestion(app);
                Assert.True(screen.IsVideo, $"video {ad} is on screen");
                // Counted after the video is up, so only a load that finishes during this video
                // satisfies the wait.
                var loaded = LoadedLines(app);
                app.StepUntil(() => LoadedLines(app) > loaded, "the next video, while this one plays");
                while (screen.IsShowing)
                    app.Host.Frame();
                app.Step(0.4f);
                Assert.Equal(1, Starts(app));
                Assert.True(kids.canShowAds, $"the video loaded during video {ad} is there to show");
            }
        }
    }

    [Fact]
    public void A_network_set_to_fail_shows_nothing_and_the_game_goes_on()
    {
        var (server, app) = Start("Admob", "AdNetworks:Admob:FailLoad=true");
        using (server)
        using (app)
        {
            app.StepUntil(() => app.Logged("Interstitial Failed to load: no ad (HTTP 503)"), "the failed load");

            // With nothing loaded the draw falls through, and the question starts at once, without
            // the 0.4 seconds a closed ad needs.
            NextQuestion(app);

            Assert.Equal(1, Starts(app));
            Assert.False(AdScreen.Find(app.Engine)!.IsShowing);
            Assert.True(AdManager.Find(app.Engine)!.isAdsReady);
        }
    }

    [Fact]
    public void Scene_changes_keep_one_manager_one_set_of_adapters_and_one_ad_layer()
    {
        using var app = AppHost.Start();
        // Goes back to a scene already visited, since a second arrival is where a duplicate
        // manager or ad layer would be made.
        foreach (var scene in new[] { SceneNames.LevelScene, SceneNames.MainScene, SceneNames.LevelScene })
            app.Load(scene);

        var manager = AdManager.Find(app.Engine)!;
        Assert.Single(app.Engine.Roots, root => root.Name == ObjectNames.AdManager && !root.IsDestroyed);
        Assert.Single(app.Engine.Roots, root => root.Name == AdScreen.ObjectName && !root.IsDestroyed);
        // The state is set by hand, as no server is running here: ready, online and weighted to
        // AdMob, with no ad loaded.
        manager.isAdsReady = true;
        manager.AdmobWeight = 99;
        app.Engine.Messenger.Send(null, AdMessageTypes.OnNetWorkCheck, true);
        manager.chooseNetwork();
        // One call must give one line; a second set of adapters answering the same draw would log
        // it again.
        Assert.Single(app.Host.LogLines, line => line == "No Ad Loaded ");
    }
}
