using Playtime.Engine;

namespace Playtime.Tests.Support;

public sealed class FakeGame : Component
{
    public string startMessage = string.Empty;

    public int starts;

    protected override void Awake() => Messenger.AddListener(startMessage, OnStart);

    protected override void OnDisable() => Messenger.RemoveListener(startMessage, OnStart);

    private void OnStart(Message message) => starts++;
}
