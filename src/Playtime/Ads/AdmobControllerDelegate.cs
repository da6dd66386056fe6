namespace Playtime.Ads;

/// <summary>The callback type of the interstitial network's hooks: load, show, banners.</summary>
public delegate void AdmobControllerDelegate();
