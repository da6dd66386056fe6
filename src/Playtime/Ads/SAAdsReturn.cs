namespace Playtime.Ads;

/// <summary>The callback type of the kids' adapter's close event.</summary>
public delegate void SAAdsReturn();
