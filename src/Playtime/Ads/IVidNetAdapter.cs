namespace Playtime.Ads;

/// <summary>
/// What the ad manager reads from and calls on the video network's adapter on its own object. That
/// adapter reports its closes by calling <see cref="AdManager.OnAdsWasClosed"/> itself.
/// </summary>
public interface IVidNetAdapter
{
    /// <summary>The interstitial placement is ready.</summary>
    bool isVidNetIntertitial { get; }

    void OnShowVidNetIntertitial();
}
