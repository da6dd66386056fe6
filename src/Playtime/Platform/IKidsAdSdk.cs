namespace Playtime.Platform;

/// <summary>The kids' ad network's SDK: one interface per ad format, both loaded and played by placement id.</summary>
public interface IKidsAdSdk
{
    IKidsAdFormat Interstitial { get; }

    IKidsVideoFormat Video { get; }
}
