using Playtime.Platform;

namespace Playtime.Tests.Support;

/// <summary>A video network that records its calls; the test reports through <see cref="Listeners"/>.</summary>
public sealed class ScriptedVideoSdk : IVideoAdSdk
{
    public List<string> Calls { get; } = [];

    public List<IVideoAdListener> Listeners { get; } = [];

    public void Initialize(string gameId, bool testMode) => Calls.Add($"Initialize {gameId} {testMode}");

    public void AddListener(IVideoAdListener listener)
    {
        Calls.Add("AddListener");
        Listeners.Add(listener);
    }

    public void Show(string placementId) => Calls.Add($"Show {placementId}");
}
