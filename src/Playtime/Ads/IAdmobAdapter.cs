namespace Playtime.Ads;

/// <summary>What the ad manager reads from and calls on the interstitial network's adapter on its own object.</summary>
public interface IAdmobAdapter
{
    /// <summary>An interstitial is loaded and can be shown.</summary>
    bool admobInterstitualReceived { get; }

    /// <summary>Asked after every ad close when the interstitial network's banner is chosen.</summary>
    void OnTempShowBanner();
}
