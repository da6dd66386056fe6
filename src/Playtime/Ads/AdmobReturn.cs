namespace Playtime.Ads;

/// <summary>The callback type of the interstitial adapter's events.</summary>
public delegate void AdmobReturn();
