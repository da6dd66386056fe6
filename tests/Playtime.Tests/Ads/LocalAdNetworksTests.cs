/*
 * Runs the local interstitial, kids and video networks from request to closed ad, with a real HTTP
 * server giving the ad descriptions and pictures and a headless host drawing the ad screen. The
 * constructor builds the scene, then the ad server client, then serves one good description per
 * format; a test may replace an answer before it loads. Loading needs real time for HTTP and is
 * awaited with Until, while time on screen is host time moved by Step. The second counts in the
 * tests therefore follow from the times in the constructor's descriptions.
 */
using System.Buffers.Binary;
using System.Numerics;
using Playtime.Engine;
using Playtime.Engine.Tests.Web;
using Playtime.Platform;
using Playtime.Platform.Local;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Ads;

/// <summary>The local networks against a real HTTP server on 127.0.0.1, their ads on a real ad layer.</summary>
public sealed class LocalAdNetworksTests : IDisposable
{
    private static readonly byte[] Sticker = File.ReadAllBytes(Path.Combine(AppHost.AssetsRoot, "images", "stickers", "sticker-00.png"));

    private readonly LocalHttpServer _server = new();
    private readonly HeadlessHost _host = new(new EngineOptions { AssetsRoot = AppHost.AssetsRoot });
    private readonly AdScreen _screen;
    private readonly LocalAdServer _ads;

    public LocalAdNetworksTests()
    {
        // The scene callback is what creates the screen, so it is caught in a local and copied to
        // the field only after the scene has loaded and run a frame.
        AdScreen? screen = null;
        _host.RegisterScene("Ads", scene =>
        {
            screen = AdScreen.Create(scene);
            // The keyboard and switch test looks this focus up again through UiFocus.In, so it has
            // to be part of the scene.
            UiFocus.Add(scene, AccessChoice.Default, "");
        });
        _host.LoadScene("Ads");
        _host.Frame();
        _screen = screen!;
        _ads = new LocalAdServer(_host.Engine, _server.Url("/ads"));
        _server.Serve("/pictures/sticker.png", Sticker);
        // The close button appears after 3 s and the ad leaves by itself after 15 s; the
        // interstitial tests step to either side of these two limits.
        Describe("admob/interstitial", """{"cards": [{"picture": "/pictures/sticker.png", "caption": "Hello"}], "closeAfterSeconds": 3, "showSeconds": 15}""");
        Describe("superawesome/interstitial", """{"cards": [{"picture": "/pictures/sticker.png"}]}""");
        // Two cards of 2 s each make a 4 s video whose close button can appear after 1 s.
        Describe("superawesome/video", """{"background": "#FFE3EC", "cards": [{"picture": "/pictures/sticker.png", "caption": "One"}, {"picture": "/pictures/sticker.png", "caption": "Two"}], "cardSeconds": 2, "closeAfterSeconds": 1}""");
        // Two cards of 3 s each make a 6 s video, with closing possible after 2 s.
        Describe("vidnet/video", """{"cards": [{"picture": "/pictures/sticker.png"}, {"picture": "/pictures/sticker.png"}], "cardSeconds": 3, "closeAfterSeconds": 2}""");
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Serving a path again replaces its earlier answer, which lets a test swap a good description
    /// for a bad one.
    /// </summary>
    private void Describe(string path, string json) => _server.Serve("/ads/" + path, json);

    /// <summary>
    /// Runs frames until the condition holds, sleeping 1 ms between them so that the server's
    /// threads get real time to answer. The limit of 15 s is wall-clock time, but each frame also
    /// moves host time, so ad timers and retry waits run on while this waits.
    /// </summary>
    private void Until(Func<bool> done, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > 15)
                throw new TimeoutException("still waiting for " + what);
            Thread.Sleep(1);
            _host.Frame();
        }
    }

    /// <summary>
    /// Looked up afresh on each use, since the button exists only for part of an ad's time; null
    /// means it is not on screen.
    /// </summary>
    private SceneObject? Close => _host.Find(AdScreen.CloseButtonName);

    /// <summary>Holds the close button down for a while, then lets go.</summary>
    private void HoldClose(float seconds)
    {
        // The button must already be showing. Its position is read once, before the press, because
        // the hold may close the ad and remove the button before the release.
        var at = Close!.GetComponent<BoxHitArea>()!.WorldCenter;
        _host.Press(at);
        _host.Step(seconds);
        _host.Release(at);
    }

    /// <summary>
    /// Returns after the first event, which may be a load or a failure, so the bad-ad test can use
    /// it too; callers check which one came. The list keeps recording afterwards, so a later close
    /// is added to it.
    /// </summary>
    private (IInterstitialAd Ad, List<string> Events) LoadedInterstitial()
    {
        var ad = new LocalInterstitialAdSdk(_ads, _screen).CreateInterstitial("unit-1");
        var events = new List<string>();
        ad.OnAdLoaded += (_, _) => events.Add("loaded");
        ad.OnAdFailedToLoad += (_, args) => events.Add("failed: " + args.Message);
        ad.OnAdClosed += (_, _) => events.Add("closed");
        ad.LoadAd(new AdRequest.Builder().AddExtra("max_ad_content_rating", "G").Build());
        Until(() => events.Count > 0, "the load");
        return (ad, events);
    }

    [Fact]
    public void Every_load_tells_the_server_what_the_network_was_asked_for()
    {
        LoadedInterstitial();
        var kids = new LocalKidsAdSdk(_ads, _screen);
        // These settings are made on the video format alone; the interstitial request below must
        // still say test=false and orientation=any.
        kids.Video.EnableTestMode();
        kids.Video.SetOrientationLandscape();
        kids.Video.EnableCloseButton();
        kids.Video.Load(22);
        kids.Interstitial.Load(11);
        var video = new LocalVideoAdSdk(_ads, _screen, ["video"]);
        video.Initialize("1234567", true);
        // Each load fetches its own description, so four loads give four requests under /ads/;
        // picture requests are left out of the count.
        Until(() => _server.Paths.Count(p => p.StartsWith("/ads/", StringComparison.Ordinal)) == 4, "every load");

        // The loads run side by side and may arrive in any order, so the paths are sorted by
        // ordinal before they are compared.
        Assert.Equal(
        [
            "/ads/admob/interstitial?unit=unit-1&max_ad_content_rating=G",
            "/ads/superawesome/interstitial?placement=11&test=false&orientation=any",
            "/ads/superawesome/video?placement=22&test=true&orientation=landscape&close_button=true",
            "/ads/vidnet/video?game=1234567&placement=video&test=true",
        ], _server.Paths.Where(p => p.StartsWith("/ads/", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(AccessMode.Keys, KeyNames.Enter)]
    [InlineData(AccessMode.Switch, KeyNames.Space)]
    public void Without_the_pointer_one_press_holds_the_close_button_for_its_second_and_closes_the_ad(AccessMode mode, string key)
    {
        var focus = UiFocus.In(_host.Engine)!;
        focus.Apply(AccessChoice.Default with { Mode = mode });
        var (ad, events) = LoadedInterstitial();
        ad.Show();
        // The close button comes after 3 s, and without a pointer the focus must move to it by
        // itself.
        _host.Step(3.5f);
        Assert.Same(Close, focus.Focused);

        _host.Key(key);
        // Half the hold time must not close the ad. The further full hold time brings the total to
        // one and a half, past the limit, without another press.
        _host.Step(HoldToClose.HoldSeconds / 2f);
        Assert.DoesNotContain("closed", events);
        _host.Step(HoldToClose.HoldSeconds);

        Assert.Contains("closed", events);
        Assert.False(_screen.IsShowing);
    }

    /// <summary>
    /// Each row pairs a server answer with the start of the expected reason. The answer 503 is a
    /// marker for an HTTP status and not a body; the other rows are served as the ad description.
    /// </summary>
    public static TheoryData<string, string> BadAds => new()
    {
        { "503", "no ad (HTTP 503)" },
        { "<html>", "the ad is not JSON" },
        { """{"cards": []}""", "the ad needs 1 to 6 cards" },
        { """{"cards": [{"caption": "no picture"}]}""", "a card has no http picture address" },
        { """{"cards": [{"picture": "file:///etc/passwd"}]}""", "a card has no http picture address" },
        { """{"cards": [{"picture": "/pictures/sticker.png"}], "showSeconds": 9999}""", "a time is not a number of seconds in its range" },
        { """{"cards": [{"picture": "/pictures/sticker.png"}], "background": "pink"}""", "the background is not a colour" },
        { """{"cards": [{"picture": "/pictures/missing.png"}]}""", "the picture /pictures/missing.png failed (HTTP 404)" },
        { """{"cards": [{"picture": "/pictures/text.png"}]}""", "the picture /pictures/text.png does not decode or is too large" },
        { """{"cards": [{"picture": "/pictures/huge.png"}]}""", "the picture /pictures/huge.png does not decode or is too large" },
    };

    [Theory]
    [MemberData(nameof(BadAds))]
    public void An_ad_that_cannot_be_shown_is_a_failed_load_with_its_reason_never_a_crash(string answer, string reason)
    {
        if (answer == "503")
            _server.Serve("/ads/admob/interstitial", "no fill", "503 Service Unavailable");
        else
            Describe("admob/interstitial", answer);
        _server.Serve("/pictures/text.png", "not a picture at all, just some words");
        var huge = (byte[])Sticker.Clone();
        // In a PNG the width is a big-endian 32-bit number at byte 16, after the 8-byte signature
        // and the header chunk's length and type. The copy thus claims to be 100,000 pixels wide
        // while its data stays small.
        BinaryPrimitives.WriteUInt32BigEndian(huge.AsSpan(16), 100_000);
        _server.Serve("/pictures/huge.png", huge);

        var (ad, events) = LoadedInterstitial();
        var failure = Assert.Single(events);
        // Only the start is compared, so a message may go on with further detail.
        Assert.StartsWith("failed: " + reason, failure);

        // Showing after a failed load must do nothing but log a line.
        ad.Show();
        _host.Frame();
        Assert.False(_screen.IsShowing);
        Assert.Contains("interstitial network: nothing to show", _host.LogLines);
    }

    [Fact]
    public void An_interstitial_ignores_taps_and_the_back_key_and_closes_on_a_hold_of_its_close_button_once_it_appears()
    {
        var (ad, events) = LoadedInterstitial();
        ad.Show();
        Assert.True(_screen.IsShowing);
        Assert.Equal("Hello", _host.Find("AdCaption")!.GetComponent<TextLabel>()!.Text);
        // No close button yet, as its 3 s have not passed.
        Assert.Null(Close);

        _host.Press(Vector3.Zero);
        _host.Release(Vector3.Zero);
        // False means that nothing took the back key, so the ad does not treat it as a close.
        Assert.False(UiBackKey.Press(_host.Engine));
        _host.Step(3f);
        Assert.NotNull(Close);

        // Letting go after half a second must leave the ad up, and the next hold has to start from
        // zero: 1.1 s closes it on its own.
        HoldClose(0.5f);
        Assert.True(_screen.IsShowing);
        HoldClose(1.1f);
        _host.Frame();

        Assert.False(_screen.IsShowing);
        Assert.Null(_host.Find(AdScreen.OverlayName));
        Assert.Equal(["loaded", "closed"], events);
        // The ad was used up by its first show, so a second one without a new load puts nothing on
        // screen.
        ad.Show();
        Assert.False(_screen.IsShowing);
    }

    [Fact]
    public void An_interstitial_nobody_closes_leaves_after_its_longest_time_on_screen()
    {
        var (ad, events) = LoadedInterstitial();
        ad.Show();
        // 14.5 s is just inside showSeconds of 15, and the further second takes it to 15.5 s.
        // Leaving this way reports the same closed event as a held button.
        _host.Step(14.5f);
        Assert.True(_screen.IsShowing);
        _host.Step(1f);

        Assert.False(_screen.IsShowing);
        Assert.Equal(["loaded", "closed"], events);
    }

    [Fact]
    public void A_kids_video_plays_its_cards_to_the_end_or_until_its_close_button_is_held()
    {
        var kids = new LocalKidsAdSdk(_ads, _screen);
        kids.Video.EnableCloseButton();
        var events = new List<KidsAdEvent>();
        kids.Video.SetCallback((placement, adEvent) => events.Add(adEvent));

        // The same network object plays both rounds. The second begins with a Play that must fail
        // again, which proves that the first round used up its ad.
        foreach (var closeEarly in new[] { false, true })
        {
            events.Clear();
            // Nothing is loaded yet, so this gives FailedToShow, the first of the two events
            // waited for below.
            kids.Video.Play(22);
            kids.Video.Load(22);
            Until(() => events.Count == 2, "the load");
            // The ad from the first load is still unplayed, so this reports AlreadyLoaded.
            kids.Video.Load(22);
            kids.Video.Play(22);
            _host.Frame();
            Assert.Equal([KidsAdEvent.FailedToShow, KidsAdEvent.Loaded, KidsAdEvent.AlreadyLoaded, KidsAdEvent.Shown], events);
            Assert.True(_screen.IsVideo);
            Assert.Equal(0, _screen.CardIndex);

            if (closeEarly)
            {
                // The close button appears after 1 s, so it must be waited for before it can be
                // held.
                _host.Step(1.1f);
                HoldClose(1.1f);
            }
            else
            {
                // 2.1 s is past the first card's 2 s, so the index is 1; two more seconds make 4.1
                // s, past the end of both cards.
                _host.Step(2.1f);
                Assert.Equal(1, _screen.CardIndex);
                _host.Step(2f);
            }

            _host.Frame();
            Assert.False(_screen.IsShowing);
            // The first four events were checked above. Playing to the end gives Ended before
            // Closed, while closing early gives Closed alone.
            Assert.Equal(closeEarly ? [KidsAdEvent.Closed] : [KidsAdEvent.Ended, KidsAdEvent.Closed], events.Skip(4));
        }
    }

    [Fact]
    public void The_video_network_reports_its_placement_ready_plays_it_and_tells_how_it_ended()
    {
        var network = new LocalVideoAdSdk(_ads, _screen, ["video"]);
        var listener = new RecordingListener();
        network.AddListener(listener);
        // Showing before Initialize must report an error and a failed finish, the first two
        // entries of the list below.
        network.Show("video");
        network.Initialize("1", true);
        Until(() => listener.Reports.Contains("ready video"), "the placement");

        network.Show("video");
        // 6.1 s is just past two cards of 3 s, so the ad finishes by itself and the network then
        // fetches the next one unasked.
        _host.Step(6.1f);
        Until(() => listener.Reports.Count(r => r == "ready video") == 2, "the next ad");
        network.Show("video");
        // The close button appears after 2 s; holding it ends the ad as Skipped instead of
        // Finished.
        _host.Step(2.1f);
        HoldClose(1.1f);
        _host.Frame();

        Assert.Equal(
        [
            "error placement video is not ready", "finish video Failed", "ready video", "start video", "finish video Finished",
            "ready video", "start video", "finish video Skipped",
        ], listener.Reports);
        // Two cards, two ads, one picture: fetched once and kept.
        Assert.Single(_server.Paths, p => p.StartsWith("/pictures/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_placement_that_fails_is_fetched_again_after_a_growing_wait()
    {
        _server.Serve("/ads/vidnet/video", "no fill", "503 Service Unavailable");
        var network = new LocalVideoAdSdk(_ads, _screen, ["video"]);
        network.AddListener(new RecordingListener());
        network.Initialize("1", true);
        for (var frame = 0; frame < 300; frame++)
        {
            // The short sleep gives the server real time to answer, while the waits between tries
            // are measured in frames.
            Thread.Sleep(2);
            _host.Frame();
        }

        // Ten seconds: tries at 0, 1, 3 and 7 s (waits of 1, 2 and 4 s), the next at 15 s; fewer when the
        // machine is slow to answer, never the hundreds of a retry without a wait.
        Assert.InRange(_server.Requests, 2, 4);
    }

    [Fact]
    public void Without_an_ad_server_every_load_fails_at_once_and_the_video_network_says_so_once()
    {
        var none = new LocalAdServer(_host.Engine, "");
        var network = new LocalVideoAdSdk(none, _screen, ["video"]);
        var listener = new RecordingListener();
        network.AddListener(listener);
        network.Initialize("1", true);
        var ad = new LocalInterstitialAdSdk(none, _screen).CreateInterstitial("unit-1");
        var failures = new List<string>();
        ad.OnAdFailedToLoad += (_, args) => failures.Add(args.Message);
        ad.LoadAd(new AdRequest.Builder().Build());
        // Ten minutes of host time would bring out any retry that reports or logs a second time.
        _host.Step(600f);

        Assert.Equal(["no ad server address is set"], failures);
        Assert.Empty(listener.Reports);
        Assert.Single(_host.LogLines, line => line.StartsWith("video network:", StringComparison.Ordinal));
        Assert.Equal(0, _server.Requests);
    }

    [Fact]
    public void The_music_stops_while_an_ad_is_on()
    {
        var music = _host.Engine.CreateObject(Playtime.App.Flow.ObjectNames.MusicManager).AddComponent<AudioSource>();
        music.Clip = _host.Engine.Resources.LoadClip("audio/music/background");
        // Looping keeps the clip from ending by itself during the frames that the load takes, so
        // silence afterwards must come from the ad.
        music.Loop = true;
        music.Play();
        var (ad, _) = LoadedInterstitial();

        ad.Show();

        Assert.False(music.IsPlaying);
    }

    /// <summary>
    /// Writes each callback as one line of text, so a test can compare a whole run, order included,
    /// with a single list.
    /// </summary>
    private sealed class RecordingListener : IVideoAdListener
    {
        public List<string> Reports { get; } = [];

        public void OnAdReady(string placementId) => Reports.Add("ready " + placementId);

        public void OnAdStart(string placementId) => Reports.Add("start " + placementId);

        public void OnAdError(string message) => Reports.Add("error " + message);

        public void OnAdFinish(string placementId, ShowResult result) => Reports.Add($"finish {placementId} {result}");
    }
}
