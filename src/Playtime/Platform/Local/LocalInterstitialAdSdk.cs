namespace Playtime.Platform.Local;

/// <summary>The interstitial network as a local service: its ads come from the ad server and show on the <see cref="AdScreen"/>.</summary>
public sealed class LocalInterstitialAdSdk(LocalAdServer server, AdScreen screen) : IInterstitialAdSdk
{
    public IInterstitialAd CreateInterstitial(string adUnitId) => new LocalInterstitialAd(server, screen, adUnitId);
}
