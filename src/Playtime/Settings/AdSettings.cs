namespace Playtime.Settings;

/// <summary>
/// What the ad side is set up with before its remote configuration arrives: the addresses it talks to,
/// the starting weights of the draw, when an ad is due, and each network's ids.
/// </summary>
public sealed record AdSettings
{
    /// <summary>The remote ad configuration (the manager's `url`); empty: no configuration is fetched.</summary>
    public string ConfigAddress { get; init; } = "";

    /// <summary>The connectivity probe's address; empty: the machine counts as offline.</summary>
    public string ProbeAddress { get; init; } = "";

    /// <summary>Where the local ad networks fetch their creatives; empty: every load fails, so no ad shows.</summary>
    public string ServerAddress { get; init; } = "";

    /// <summary>The weights of the draw until a configuration replaces them.</summary>
    public AdWeights Weights { get; init; } = new();

    /// <summary>Activity points ("QUESTIONOVER") that make an ad due.</summary>
    public int ActivitiesBetweenAds { get; init; } = 3;

    /// <summary>Scene points ("OnSceneOver") that make an ad due.</summary>
    public int ScenesBetweenAds { get; init; } = 3;

    /// <summary>An ad that never reports its close counts as closed after this long, so the game never freezes.</summary>
    public double CloseTimeLimitSeconds { get; init; } = 60;

    public AdmobUnits Admob { get; init; } = new();

    public KidsNetworkIds SuperAwesome { get; init; } = new();

    public VideoNetworkIds VidNet { get; init; } = new();

    /// <param name="services">The services server's base address; the addresses left empty are taken below it.</param>
    public static AdSettings Read(SettingReader ads, string services = "")
    {
        var defaults = new AdSettings();
        return new AdSettings
        {
            ConfigAddress = ServicesAddress.Resolve(ads.Address(nameof(ConfigAddress)), services, ServicesAddress.AdConfigPath),
            ProbeAddress = ServicesAddress.Resolve(ads.Address(nameof(ProbeAddress)), services, ServicesAddress.ProbePath),
            ServerAddress = ServicesAddress.Resolve(ads.Address(nameof(ServerAddress)), services, ServicesAddress.AdServerPath),
            Weights = AdWeights.Read(ads.Section(nameof(Weights))),
            ActivitiesBetweenAds = ads.Int(nameof(ActivitiesBetweenAds), defaults.ActivitiesBetweenAds, 1, 1000),
            ScenesBetweenAds = ads.Int(nameof(ScenesBetweenAds), defaults.ScenesBetweenAds, 1, 1000),
            CloseTimeLimitSeconds = ads.Double(nameof(CloseTimeLimitSeconds), defaults.CloseTimeLimitSeconds, 1, 3600),
            Admob = AdmobUnits.Read(ads.Section(nameof(Admob))),
            SuperAwesome = KidsNetworkIds.Read(ads.Section(nameof(SuperAwesome))),
            VidNet = VideoNetworkIds.Read(ads.Section(nameof(VidNet))),
        };
    }
}
