/*
 * Plays both the ad network and the ad it hands out, so one object holds the whole exchange. The
 * code under test creates, loads and shows through the interfaces, and those calls only record. No
 * event is raised until the test calls Loaded, FailedToLoad or Closed.
 */
using Playtime.Platform;

namespace Playtime.Tests.Support;

/// <summary>An interstitial network whose outcomes the test decides: it records every call and raises the events on demand.</summary>
public sealed class ScriptedInterstitialSdk : IInterstitialAdSdk, IInterstitialAd
{
    public List<string> CreatedFor { get; } = [];

    public List<AdRequest> Loads { get; } = [];

    public int Shows { get; private set; }

    public event EventHandler? OnAdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public event EventHandler? OnAdClosed;

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        CreatedFor.Add(adUnitId);
        // Each call returns this same object, so the loads, shows and handlers of several ad units
        // all land together.
        return this;
    }

    public void LoadAd(AdRequest request) => Loads.Add(request);

    public void Show() => Shows++;

    public void Loaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);

    public void FailedToLoad(string message) => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message));

    public void Closed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
