using Playtime.Ads;
using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Tests.Support;

/// <summary>
/// A bare engine with the "AdManager" object holding the manager and one adapter, whose fields are set
/// before it becomes active, as a scene builder sets them. The manager drives the adapter through its
/// hooks, as in the game; with no configuration address it runs its set-up one second after the start.
/// </summary>
public sealed class AdapterHost<T> : IDisposable where T : Component, new()
{
    public AdapterHost(Action<T> setUp)
    {
        Host = new HeadlessHost();
        var obj = Host.Engine.CreateObject(ObjectNames.AdManager);
        obj.SetActive(false);
        Manager = obj.AddComponent<AdManager>();
        Adapter = obj.AddComponent<T>();
        setUp(Adapter);
        obj.SetActive(true);
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public T Adapter { get; }

    public AdManager Manager { get; }

    public IReadOnlyList<string> Log => Host.LogLines;

    public void Online(bool online = true) => Host.Engine.Messenger.Send(null, AdMessageTypes.OnNetWorkCheck, online);

    public void Dispose() => Host.Dispose();
}
