using System.Globalization;

namespace Playtime.Platform.Local;

/// <summary>
/// One format of the local kids' network: loads by placement (placement, test mode and orientation as
/// query parameters), plays a loaded placement, and reports every outcome to the format's one callback
/// through the engine's hand-over queue. A tap on the ad does nothing, so it never reports "clicked".
/// </summary>
public sealed class LocalKidsAdFormat(LocalAdServer server, AdScreen screen, bool video) : IKidsVideoFormat
{
    private readonly Dictionary<int, AdCreative> _loaded = [];
    private readonly HashSet<int> _loading = [];
    private Action<int, KidsAdEvent>? _callback;
    private bool _testMode;
    private bool _landscape;
    private bool _closeButton;

    private string Format => video ? LocalAdServer.VideoFormat : LocalAdServer.InterstitialFormat;

    public void EnableTestMode() => _testMode = true;

    public void SetOrientationLandscape() => _landscape = true;

    public void EnableCloseButton() => _closeButton = true;

    public void SetCallback(Action<int, KidsAdEvent> callback) => _callback = callback;

    public void Load(int placementId)
    {
        if (_loaded.ContainsKey(placementId))
        {
            Report(placementId, KidsAdEvent.AlreadyLoaded);
            return;
        }

        // One download per placement at a time; its outcome answers every load asked for meanwhile.
        if (!_loading.Add(placementId))
            return;
        var query = new List<KeyValuePair<string, string>>
        {
            new("placement", placementId.ToString(CultureInfo.InvariantCulture)),
            new("test", _testMode ? "true" : "false"),
            new("orientation", _landscape ? "landscape" : "any"),
        };
        if (video)
            query.Add(new("close_button", _closeButton ? "true" : "false"));
        screen.Run(server.Fetch(AdNetworkNames.SuperAwesome, Format, query,
            creative =>
            {
                _loading.Remove(placementId);
                _loaded[placementId] = creative;
                Report(placementId, KidsAdEvent.Loaded);
            },
            reason =>
            {
                _loading.Remove(placementId);
                server.Engine.Log.Write($"kids' network: no {Format} for placement {placementId} ({reason})");
                Report(placementId, KidsAdEvent.FailedToLoad);
            }));
    }

    public void Play(int placementId)
    {
        var closable = !video || _closeButton;
        if (!_loaded.TryGetValue(placementId, out var creative) || !screen.Show(creative, video, closable, ranItsCourse => Ended(placementId, ranItsCourse)))
        {
            Report(placementId, KidsAdEvent.FailedToShow);
            return;
        }

        _loaded.Remove(placementId);
        Report(placementId, KidsAdEvent.Shown);
    }

    private void Ended(int placementId, bool ranItsCourse)
    {
        if (video && ranItsCourse)
            Report(placementId, KidsAdEvent.Ended);
        Report(placementId, KidsAdEvent.Closed);
    }

    // Read when the report runs, so a callback set meanwhile gets it, as with a real SDK.
    private void Report(int placementId, KidsAdEvent adEvent) =>
        server.Engine.MainThread.Post(() => _callback?.Invoke(placementId, adEvent));
}
