namespace Playtime.Ads;

/// <summary>The callback type of the hook that starts the interstitial network's SDK.</summary>
public delegate void AdController();
