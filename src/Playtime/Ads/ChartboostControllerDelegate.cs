namespace Playtime.Ads;

/// <summary>The callback type of the hooks kept for a network that no adapter serves.</summary>
public delegate void ChartboostControllerDelegate();
