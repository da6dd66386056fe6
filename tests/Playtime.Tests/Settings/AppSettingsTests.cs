using System.Globalization;
using Microsoft.Extensions.Configuration;
using Playtime.App.Flow;
using Playtime.Settings;

namespace Playtime.Tests.Settings;

public class AppSettingsTests
{
    private static (AppSettings Settings, List<string> Problems) Read(params (string Key, string Value)[] values)
    {
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(values.Select(v => new KeyValuePair<string, string?>(v.Key, v.Value)))
            .Build();
        var problems = new List<string>();
        return (AppSettings.Read(configuration, problems.Add), problems);
    }

    [Fact]
    public void Without_any_value_every_service_is_offline_and_nothing_is_reported()
    {
        var (settings, problems) = Read();

        Assert.Equal(new AppSettings(), settings);
        Assert.Empty(problems);
        Assert.All(
            new[] { settings.Ads.ConfigAddress, settings.Ads.ProbeAddress, settings.Ads.ServerAddress, settings.Promo.FileAddress, settings.Parent.MakerSite, settings.Parent.SupportAddress },
            Assert.Empty);
    }

    [Fact]
    public void Good_values_are_read_into_their_areas()
    {
        var (settings, problems) = Read(
            ("App:StartLevel", GameTable.MixedLevel.ToString(CultureInfo.InvariantCulture)),
            ("App:Ads:ConfigAddress", " http://127.0.0.1:5080/ads/config.json "),
            ("App:Ads:Weights:Admob", "0"),
            ("App:Ads:CloseTimeLimitSeconds", "2.5"),
            ("App:Ads:SuperAwesome:TestMode", "False"),
            ("App:Ads:VidNet:AndroidGameId", "1234567"),
            ("App:Parent:SupportAddress", "help@example.org"),
            ("App:Parent:OldestYear", "1920"),
            ("App:Promo:AppId", "com.example.playtime"));

        Assert.Empty(problems);
        Assert.Equal(GameTable.MixedLevel, settings.StartLevel);
        Assert.Equal("http://127.0.0.1:5080/ads/config.json", settings.Ads.ConfigAddress);
        Assert.Equal((0, 20), (settings.Ads.Weights.Admob, settings.Ads.Weights.SuperAwesomeVideo));
        Assert.Equal(2.5, settings.Ads.CloseTimeLimitSeconds);
        Assert.False(settings.Ads.SuperAwesome.TestMode);
        Assert.Equal("1234567", settings.Ads.VidNet.AndroidGameId);
        Assert.Equal("help@example.org", settings.Parent.SupportAddress);
        Assert.Equal((1920, 2008), settings.Parent.YearRange(2026));
        Assert.Equal("com.example.playtime", settings.Promo.AppId);
    }

    [Fact]
    public void The_services_address_fills_every_ad_address_left_empty_and_one_set_on_its_own_wins()
    {
        var (settings, problems) = Read(
            ("App:ServicesAddress", "http://127.0.0.1:5080"),
            ("App:Ads:ProbeAddress", "https://probe.example.org/ping"));

        Assert.Empty(problems);
        Assert.Equal(
            ("https://probe.example.org/ping", "http://127.0.0.1:5080/ads/config.json", "http://127.0.0.1:5080/ads/"),
            (settings.Ads.ProbeAddress, settings.Ads.ConfigAddress, settings.Ads.ServerAddress));
        Assert.Equal("http://127.0.0.1:5080/base/probe", Read(("App:ServicesAddress", "http://127.0.0.1:5080/base")).Settings.Ads.ProbeAddress);
    }

    public static TheoryData<string, string, Func<AppSettings, object?>, object?> BadValues => new()
    {
        { "App:StartLevel", (GameTable.MixedLevel + 1).ToString(CultureInfo.InvariantCulture), s => s.StartLevel, 0 },
        { "App:StartLevel", "two", s => s.StartLevel, 0 },
        { "App:StartLevel", "-1", s => s.StartLevel, 0 },
        { "App:StartLevel", "99999999999999999999", s => s.StartLevel, 0 },
        { "App:Ads:ActivitiesBetweenAds", "0", s => s.Ads.ActivitiesBetweenAds, 3 },
        { "App:Ads:Weights:VidNetVideo", "100", s => s.Ads.Weights.VidNetVideo, 19 },
        { "App:Ads:CloseTimeLimitSeconds", "Infinity", s => s.Ads.CloseTimeLimitSeconds, 60d },
        { "App:Ads:CloseTimeLimitSeconds", "1e300", s => s.Ads.CloseTimeLimitSeconds, 60d },
        { "App:Ads:CloseTimeLimitSeconds", "NaN", s => s.Ads.CloseTimeLimitSeconds, 60d },
        { "App:Ads:SuperAwesome:TestMode", "yes", s => s.Ads.SuperAwesome.TestMode, true },
        { "App:Ads:ProbeAddress", "ftp://example.org/", s => s.Ads.ProbeAddress, "" },
        { "App:Ads:ProbeAddress", "file:///etc/passwd", s => s.Ads.ProbeAddress, "" },
        { "App:Ads:ProbeAddress", "example.org/ping", s => s.Ads.ProbeAddress, "" },
        { "App:Parent:SupportAddress", "help@example.org?cc=all@example.org", s => s.Parent.SupportAddress, "" },
        { "App:Parent:SupportAddress", "not an address", s => s.Parent.SupportAddress, "" },
        { "App:Parent:OldestYear", "192", s => s.Parent.OldestYear, null },
        { "App:Promo:AppId", "../../home", s => s.Promo.AppId, "playtime" },
        { "App:Parent:AppTitle", "Play\ntime", s => s.Parent.AppTitle, "Playtime" },
        { "App:Stickers:MaxOnPage", "0", s => s.Stickers.MaxOnPage, 500 },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_keeps_the_default_with_one_line_naming_the_key_and_the_value(string key, string value, Func<AppSettings, object?> read, object? expected)
    {
        var (settings, problems) = Read((key, value));

        Assert.Equal(expected, read(settings));
        var line = Assert.Single(problems);
        Assert.Contains(key, line);
        Assert.Contains(value.Replace("\n", "\\u000a"), line);
    }

    [Fact]
    public void An_address_with_a_password_is_refused_without_showing_the_password()
    {
        var (settings, problems) = Read(("App:Ads:ServerAddress", "https://ads:hunter2@ads.example/"));

        Assert.Equal("", settings.Ads.ServerAddress);
        var line = Assert.Single(problems);
        Assert.Contains("App:Ads:ServerAddress", line);
        Assert.DoesNotContain("hunter2", line);
    }

    [Theory]
    [InlineData("1990", "1980", 1926, 2008)]
    [InlineData(null, "1900", 1926, 2008)]
    [InlineData("1950", null, 1950, 2008)]
    [InlineData("1950", "1950", 1950, 1950)]
    public void The_gate_year_range_never_comes_out_backwards(string? oldest, string? latest, int expectedOldest, int expectedLatest)
    {
        var values = new List<(string, string)>();
        if (oldest is not null)
            values.Add(("App:Parent:OldestYear", oldest));
        if (latest is not null)
            values.Add(("App:Parent:LatestYear", latest));

        var (settings, _) = Read([.. values]);

        Assert.Equal((expectedOldest, expectedLatest), settings.Parent.YearRange(2026));
    }
}
