namespace Playtime.Ads;

/// <summary>What the ad manager reads from, calls on and hears from the interstitial network's adapter on its own object.</summary>
public interface IAdmobAdapter
{
    /// <summary>An interstitial is loaded and can be shown.</summary>
    bool admobInterstitualReceived { get; }

    /// <summary>Asked after every ad close when the AdMob banner is chosen.</summary>
    void OnTempShowBanner();

    /// <summary>The adapter was asked to show but had nothing loaded.</summary>
    event Action? InterstitualNotLoaded;

    event Action? AdsClosed;
}
