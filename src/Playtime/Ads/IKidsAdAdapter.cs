namespace Playtime.Ads;

/// <summary>What the ad manager reads from and calls on the kids' network's adapter on its own object.</summary>
public interface IKidsAdAdapter
{
    /// <summary>A kids' ad is loaded: one flag for the interstitial and the video alike.</summary>
    bool canShowAds { get; }

    /// <summary>Asked after every ad close when only the kids' banner is chosen.</summary>
    void OnTEmpShowBannerAds();
}
