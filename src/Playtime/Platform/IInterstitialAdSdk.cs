namespace Playtime.Platform;

/// <summary>The interstitial ad network's SDK: it makes the ad objects, one per ad unit.</summary>
public interface IInterstitialAdSdk
{
    IInterstitialAd CreateInterstitial(string adUnitId);
}
