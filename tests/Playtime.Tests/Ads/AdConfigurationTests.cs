/*
 * Launches the app against a local server that hands out the ad configuration, and checks which
 * weights and banner flags the AdManager ends up with, what is kept on disk and whether the set-up
 * runs. A test first decides what the server answers, then starts the app and steps it until the
 * set-up or a log line appears. Launches within one test share the data folder, so the cached file
 * and the stored version carry over from one to the next.
 */
using Playtime.Ads;
using Playtime.Engine.Tests.Web;
using Playtime.Remote;
using Playtime.Settings;
using Playtime.Tests.Support;

namespace Playtime.Tests.Ads;

public sealed class AdConfigurationTests : IDisposable
{
    private const string Path = "/ads/config.json";

    /// <summary>
    /// Mixes the accepted forms on purpose: whole numbers both bare and as text ("10"), a flag as a
    /// JSON false and one as the text "True", and an "extra" member that must do no harm.
    /// </summary>
    private const string Good = """
        {"update": 7, "interstitial": {"admob": 30, "saVideo": "10", "saIntertitial": 20, "UnityIntertitial": 25, "UnityVideo": 14},
         "banners": {"admobBanner": false, "saBanner": "True"}, "extra": [1, 2]}
        """;

    private readonly LocalHttpServer _server = new();
    private readonly TempFolder _data = new();

    public void Dispose()
    {
        _server.Dispose();
        _data.Dispose();
    }

    private string CacheFile => _data.File(AdManager.CacheFileName);

    /// <summary>
    /// A null address means this test's own server. The same data folder is passed each time, so a
    /// second Start behaves like the next launch of the same installation.
    /// </summary>
    private AppHost Start(string? address = null, TimeSpan? timeout = null) => AppHost.Start(
        dataDirectory: _data.Path,
        settings: new AppSettings { Ads = new AdSettings { ConfigAddress = address ?? _server.Url(Path) } },
        webTimeout: timeout);

    /// <summary>Runs until the set-up has asked the adapters to load, or for a while when it never will.</summary>
    private static bool SetUpRan(AppHost app, bool expected)
    {
        // The hook is static and is attached only here, so a load asked for before this call is
        // not counted; call it before the set-up can have run. When no set-up is expected, there
        // is nothing to wait for, and the app is stepped for three seconds to give an unwanted one
        // time to show.
        var loads = 0;
        AdManager.LoadAdmobInterstitual += () => loads++;
        if (expected)
            app.StepUntil(() => loads > 0, "the set-up");
        else
            app.Step(3f);
        return loads > 0;
    }

    /// <summary>
    /// The tuple follows the order of the members in the JSON: admob, saVideo, saIntertitial,
    /// UnityIntertitial, UnityVideo. Untouched weights read (20, 20, 20, 20, 19).
    /// </summary>
    private static (int, int, int, int, int) Weights(AdManager m) =>
        (m.AdmobWeight, m.SuperAVideoWeight, m.SuperAIntertitialWeight, m.VidNetIntertitialWeight, m.VidNetVideoWeight);

    [Fact]
    public void A_new_configuration_is_cached_byte_for_byte_with_its_version_and_applied()
    {
        _server.Serve(Path, Good);
        using var app = Start();
        var manager = AdManager.Find(app.Engine)!;

        Assert.True(SetUpRan(app, true));

        Assert.Equal(Good, File.ReadAllText(CacheFile));
        Assert.Equal("7", app.Engine.Preferences.GetString(RemoteVersion.PreferenceKey));
        Assert.Equal(("7", Good), (manager.jsonVersion, manager.JsonString));
        Assert.Equal((30, 10, 20, 25, 14), Weights(manager));
        Assert.Equal((false, true), (manager.admobBanner, manager.saBanner));
        var lines = app.Host.LogLines;
        string[] expected =
        [
            "good", "added to load ", "added to load  Admob - False SA - True", "Admob Banner : False", "SA Banner : True",
            "Admob Weight : 30", "SA Video Weight : 10", "SA Intertitial Weight : 20", "Admanager SA Start Banners",
        ];
        // Filtering the log by the expected lines ignores unrelated ones but still checks the
        // order, and that no expected line is written twice.
        Assert.Equal(expected, lines.Where(expected.Contains));
    }

    [Fact]
    public void An_unchanged_version_uses_the_cached_copy_and_a_deleted_copy_is_fetched_again()
    {
        _server.Serve(Path, Good);
        using (var first = Start())
            SetUpRan(first, true);

        // Same version, other weights: only the copy on disk can have given them.
        var cached = Good.Replace("\"admob\": 30", "\"admob\": 5");
        File.WriteAllText(CacheFile, cached);
        using (var second = Start())
        {
            SetUpRan(second, true);
            Assert.Equal(5, AdManager.Find(second.Engine)!.AdmobWeight);
            Assert.Equal(cached, File.ReadAllText(CacheFile));
            // The first launch made one request and the second made one more: the version is still
            // asked for, although the copy on disk is then used.
            Assert.Equal(2, _server.Requests);
        }

        File.Delete(CacheFile);
        using (var third = Start())
        {
            SetUpRan(third, true);
            Assert.Equal(30, AdManager.Find(third.Engine)!.AdmobWeight);
            Assert.Equal(Good, File.ReadAllText(CacheFile));
            // From 2 to 4: the stored version still matches but its copy is gone, so this launch
            // makes two requests.
            Assert.Equal(4, _server.Requests);
        }

        // The new version is given as text where the old one was a number; both are stored as
        // text.
        _server.Serve(Path, Good.Replace("\"update\": 7", "\"update\": \"8\""));
        using (var fourth = Start())
        {
            SetUpRan(fourth, true);
            Assert.Contains("\"8\"", File.ReadAllText(CacheFile));
            Assert.Equal("8", fourth.Engine.Preferences.GetString(RemoteVersion.PreferenceKey));
        }
    }

    /// <summary>
    /// Each row gives the body, the expected weights, the admob and SA banner flags, and whether
    /// the set-up runs. Members before a bad one keep their new values and later ones stay as they
    /// were: without saIntertitial, 1 and 2 are applied, the rest stay 20, 20, 19, and the banners,
    /// never reached, stay true and false. 99999999999 is bad because it does not fit an int.
    /// </summary>
    public static TheoryData<string, (int, int, int, int, int), bool, bool, bool> Members => new()
    {
        // Both banner flags false: the interstitial network's banner is chosen.
        { """{"update": 1, "interstitial": {"admob": 1, "saVideo": 2, "saIntertitial": 3, "UnityIntertitial": 4, "UnityVideo": 5}, "banners": {"admobBanner": false, "saBanner": false}}""", (1, 2, 3, 4, 5), true, false, true },
        // Only the text "True" is true.
        { """{"update": 1, "interstitial": {"admob": 1, "saVideo": 2, "saIntertitial": 3, "UnityIntertitial": 4, "UnityVideo": 5}, "banners": {"admobBanner": true, "saBanner": "true"}}""", (1, 2, 3, 4, 5), true, false, true },
        // Applying stops at the first member that is missing or not a whole number, and the set-up does not run.
        { """{"update": 1, "interstitial": {"admob": 1, "saVideo": 2, "UnityIntertitial": 4, "UnityVideo": 5}, "banners": {"admobBanner": false, "saBanner": true}}""", (1, 2, 20, 20, 19), true, false, false },
        { """{"update": 1, "interstitial": {"admob": "1.5", "saVideo": 2, "saIntertitial": 3, "UnityIntertitial": 4, "UnityVideo": 5}}""", (20, 20, 20, 20, 19), true, false, false },
        { """{"update": 1, "interstitial": {"admob": 1, "saVideo": 2, "saIntertitial": 3, "UnityIntertitial": 4, "UnityVideo": 99999999999}}""", (1, 2, 3, 4, 19), true, false, false },
        { """{"update": 1, "interstitial": {"admob": 1, "saVideo": 2, "saIntertitial": 3, "UnityIntertitial": 4, "UnityVideo": 5}, "banners": {"admobBanner": false}}""", (1, 2, 3, 4, 5), false, false, false },
        { """{"update": 1, "interstitial": [1, 2, 3]}""", (20, 20, 20, 20, 19), true, false, false },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void Members_are_applied_in_order_up_to_the_first_bad_one(string body, (int, int, int, int, int) weights, bool admobBanner, bool saBanner, bool setUp)
    {
        _server.Serve(Path, body);
        using var app = Start();
        var manager = AdManager.Find(app.Engine)!;
        // Waiting for the stop first means that the three seconds in SetUpRan cover the time after
        // it, when a wrong set-up would follow.
        if (!setUp)
            app.StepUntil(() => app.Logged("applying stopped there"), "the stop");

        Assert.Equal(setUp, SetUpRan(app, setUp));
        Assert.Equal(weights, Weights(manager));
        Assert.Equal((admobBanner, saBanner), (manager.admobBanner, manager.saBanner));
        // The file itself was fine, so it is kept for the next launch.
        Assert.Equal(body, File.ReadAllText(CacheFile));
    }

    /// <summary>
    /// The first five answers are failed downloads, after which the set-up goes ahead with the set
    /// weights. The last three arrive in full but cannot be used, and then no set-up follows.
    /// </summary>
    [Theory]
    [InlineData("404", "HTTP 404", true)]
    [InlineData("500", "HTTP 500", true)]
    [InlineData("cut", "download failed", true)]
    [InlineData("slow", "timed out", true)]
    [InlineData("no server", "connection refused", true)]
    [InlineData("not json", "not a JSON object", false)]
    [InlineData("a list", "not a JSON object (a array)", false)]
    [InlineData("no version", "has no \"update\"", false)]
    public void A_bad_download_leaves_the_cache_alone_and_sets_up_with_the_set_weights_only_when_it_failed(string answer, string logged, bool setUp)
    {
        var address = _server.Url(Path);
        switch (answer)
        {
            case "404": _server.Serve(Path, "{}", "404 Not Found"); break;
            // The body is a valid configuration, so only the status can cause its rejection.
            case "500": _server.Serve(Path, Good, "500 Internal Server Error"); break;
            case "cut": _server.ServeCut(Path, Good); break;
            case "slow": address = _server.Url("/silent"); break;
            // RefusingUrl already ends in a slash, so the path is added without one.
            case "no server": address = LocalHttpServer.RefusingUrl() + "ads/config.json"; break;
            case "not json": _server.Serve(Path, "<html>sorry</html>"); break;
            case "a list": _server.Serve(Path, "[1, 2]"); break;
            case "no version": _server.Serve(Path, Good.Replace("\"update\"", "\"updated\"")); break;
        }

        // The old copy says 5 for admob while the set weight is 20, so the weights show that this
        // copy is not applied, and the file's content shows that it was not overwritten.
        File.WriteAllText(CacheFile, Good.Replace("\"admob\": 30", "\"admob\": 5"));
        using var app = Start(address, TimeSpan.FromSeconds(0.5));
        var manager = AdManager.Find(app.Engine)!;
        app.StepUntil(() => app.Logged(logged), logged);

        Assert.Equal(setUp, SetUpRan(app, setUp));
        Assert.Equal((20, 20, 20, 20, 19), Weights(manager));
        Assert.Contains("\"admob\": 5", File.ReadAllText(CacheFile));
        Assert.Equal("", app.Engine.Preferences.GetString(RemoteVersion.PreferenceKey));
        // The failure must be reported exactly once, not again on later steps.
        Assert.Single(app.Host.LogLines, line => line.StartsWith("AdManager: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_cached_copy_is_fetched_again_like_a_missing_one()
    {
        _server.Serve(Path, Good);
        using (var first = Start())
            SetUpRan(first, true);
        // The stored version still matches the server's, so only reading the cut-off copy can
        // reveal that it is unusable.
        File.WriteAllText(CacheFile, "{\"update\": 7, \"interst");

        using var second = Start();
        SetUpRan(second, true);

        Assert.Equal(Good, File.ReadAllText(CacheFile));
        Assert.Equal(30, AdManager.Find(second.Engine)!.AdmobWeight);
        Assert.Contains(second.Host.LogLines, line => line.Contains("cached copy is damaged"));
    }

    [Fact]
    public void Without_an_address_nothing_is_fetched_and_the_set_up_runs_with_the_set_weights()
    {
        using var app = AppHost.Start(dataDirectory: _data.Path);

        Assert.True(SetUpRan(app, true));
        Assert.Equal((20, 20, 20, 20, 19), Weights(AdManager.Find(app.Engine)!));
        Assert.False(File.Exists(CacheFile));
    }
}
