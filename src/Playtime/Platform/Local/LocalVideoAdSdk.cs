using System.Collections;
using Playtime.Engine;
using Playtime.Remote;

namespace Playtime.Platform.Local;

/// <summary>
/// The video network as a local service. Once initialised it fetches an ad for each of its placements
/// (game id, placement and test mode as query parameters) and reports each one ready; a placement that
/// fails is reported as an error and fetched again after a growing wait. A show plays the placement's
/// ad on the <see cref="AdScreen"/> and reports its end (finished, or skipped when closed early; failed
/// when nothing was ready), then fetches the next one. Reports reach the listeners through the engine's
/// hand-over queue.
/// </summary>
public sealed class LocalVideoAdSdk(LocalAdServer server, AdScreen screen, IReadOnlyList<string> placements) : IVideoAdSdk
{
    private readonly List<IVideoAdListener> _listeners = [];
    private readonly Dictionary<string, AdCreative> _ready = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ReloadBackoff> _backoff = new(StringComparer.Ordinal);
    private string _gameId = "";
    private bool _testMode;
    private bool _initialised;

    public void Initialize(string gameId, bool testMode)
    {
        if (_initialised)
            return;
        _initialised = true;
        _gameId = gameId ?? "";
        _testMode = testMode;
        // Without a server, asking again could never help: one line, and no placement is ever ready.
        if (!server.HasAddress)
        {
            server.Engine.Log.Write("video network: no ad server address is set; no video will be ready");
            return;
        }

        foreach (var placement in placements)
            screen.Run(Fetch(placement, 0f));
    }

    public void AddListener(IVideoAdListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_listeners.Contains(listener))
            _listeners.Add(listener);
    }

    public void Show(string placementId)
    {
        if (!_ready.TryGetValue(placementId, out var creative)
            || !screen.Show(creative, video: true, closable: true, ranItsCourse => Finished(placementId, ranItsCourse)))
        {
            Report(listener => listener.OnAdError($"placement {placementId} is not ready"));
            Report(listener => listener.OnAdFinish(placementId, ShowResult.Failed));
            return;
        }

        _ready.Remove(placementId);
        Report(listener => listener.OnAdStart(placementId));
    }

    private void Finished(string placementId, bool ranItsCourse)
    {
        Report(listener => listener.OnAdFinish(placementId, ranItsCourse ? ShowResult.Finished : ShowResult.Skipped));
        screen.Run(Fetch(placementId, 0f));
    }

    private IEnumerator Fetch(string placement, float wait)
    {
        if (wait > 0f)
            yield return Wait.Seconds(wait);
        KeyValuePair<string, string>[] query = [new("game", _gameId), new("placement", placement), new("test", _testMode ? "true" : "false")];
        yield return server.Fetch(AdNetworkNames.VidNet, LocalAdServer.VideoFormat, query,
            creative =>
            {
                Backoff(placement).Reset();
                _ready[placement] = creative;
                Report(listener => listener.OnAdReady(placement));
            },
            reason =>
            {
                server.Engine.Log.Write($"video network: no ad for {placement} ({reason})");
                Report(listener => listener.OnAdError(reason));
                screen.Run(Fetch(placement, Backoff(placement).Next()));
            });
    }

    private ReloadBackoff Backoff(string placement)
    {
        if (!_backoff.TryGetValue(placement, out var backoff))
            _backoff[placement] = backoff = new ReloadBackoff();
        return backoff;
    }

    private void Report(Action<IVideoAdListener> report) =>
        server.Engine.MainThread.Post(() =>
        {
            foreach (var listener in _listeners.ToArray())
                report(listener);
        });
}
