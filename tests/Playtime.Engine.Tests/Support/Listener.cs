using Playtime.Engine;

namespace Playtime.Engine.Tests.Support;

public enum RegisterMoment
{
    Awake,
    OnEnable,
    Start,
}

/// <summary>A component that registers for one type at a chosen moment and removes it when deactivated, as the app's components do.</summary>
public sealed class Listener : Component
{
    public string Type = "Ping";
    public RegisterMoment Moment = RegisterMoment.Awake;
    public int Heard;

    protected override void Awake() => RegisterIf(RegisterMoment.Awake);

    protected override void OnEnable() => RegisterIf(RegisterMoment.OnEnable);

    protected override void Start() => RegisterIf(RegisterMoment.Start);

    protected override void OnDisable() => Messenger.RemoveListener(Type, OnPing);

    /// <summary>A fresh delegate for the same target and method, as a component writes <c>RemoveListener(type, OnPing)</c>.</summary>
    public Action<Message> GetPingHandler() => OnPing;

    private void RegisterIf(RegisterMoment moment)
    {
        if (moment == Moment)
            Messenger.AddListener(Type, OnPing);
    }

    private void OnPing(Message message) => Heard++;
}
