namespace Playtime.Settings;

/// <summary>The interstitial network's ad unit ids, a banner and an interstitial id per mobile platform; empty: none.</summary>
public sealed record AdmobUnits
{
    public string AndroidBanner { get; init; } = "";

    public string AndroidInterstitial { get; init; } = "";

    public string IosBanner { get; init; } = "";

    public string IosInterstitial { get; init; } = "";

    public static AdmobUnits Read(SettingReader units) => new()
    {
        AndroidBanner = units.Text(nameof(AndroidBanner), "", 100),
        AndroidInterstitial = units.Text(nameof(AndroidInterstitial), "", 100),
        IosBanner = units.Text(nameof(IosBanner), "", 100),
        IosInterstitial = units.Text(nameof(IosInterstitial), "", 100),
    };
}
