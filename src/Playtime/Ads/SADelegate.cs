namespace Playtime.Ads;

/// <summary>The callback type of the kids' network's hooks.</summary>
public delegate void SADelegate();
