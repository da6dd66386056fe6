using Playtime.Engine;

namespace Playtime.Platform.Local;

/// <summary>
/// One interstitial of the local network. A load fetches an ad with the unit id and the request's
/// extras as query parameters; its outcome, and the close of a shown ad, are reported through the
/// engine's hand-over queue at the start of a frame, as a real SDK's callbacks from its own threads.
/// </summary>
public sealed class LocalInterstitialAd(LocalAdServer server, AdScreen screen, string adUnitId) : IInterstitialAd
{
    private AdCreative? _loaded;

    public event EventHandler? OnAdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public event EventHandler? OnAdClosed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var query = new List<KeyValuePair<string, string>> { new("unit", adUnitId) };
        query.AddRange(request.Extras);
        screen.Run(server.Fetch(AdNetworkNames.Admob, LocalAdServer.InterstitialFormat, query, Loaded, Failed));
    }

    public void Show()
    {
        if (_loaded is not { } creative || !screen.Show(creative, video: false, closable: true, Closed))
        {
            server.Engine.Log.Write("interstitial network: nothing to show");
            return;
        }

        _loaded = null;
    }

    private void Loaded(AdCreative creative)
    {
        _loaded = creative;
        Post(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
    }

    private void Failed(string message)
    {
        _loaded = null;
        Post(() => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message)));
    }

    private void Closed(bool ranItsCourse) => Post(() => OnAdClosed?.Invoke(this, EventArgs.Empty));

    private void Post(Action report) => server.Engine.MainThread.Post(report);
}
