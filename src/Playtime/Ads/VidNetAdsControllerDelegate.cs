namespace Playtime.Ads;

/// <summary>The callback type of the video network's hooks.</summary>
public delegate void VidNetAdsControllerDelegate();
