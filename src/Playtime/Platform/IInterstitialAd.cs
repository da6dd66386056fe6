namespace Playtime.Platform;

/// <summary>
/// One full-screen interstitial that can be loaded and shown again and again. Each load ends in
/// <see cref="OnAdLoaded"/> or <see cref="OnAdFailedToLoad"/>, each show of a loaded ad in
/// <see cref="OnAdClosed"/>; the events may come from another thread, so the app hands them over to
/// its main loop.
/// </summary>
public interface IInterstitialAd
{
    event EventHandler? OnAdLoaded;

    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    event EventHandler? OnAdClosed;

    void LoadAd(AdRequest request);

    /// <summary>Puts the loaded ad full screen; does nothing when none is loaded.</summary>
    void Show();
}
