using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// One message as a handler receives it. A struct, so that a send allocates nothing; the helpers
/// read the payload as the kind the listener expects and fall back to a default for any other kind.
/// </summary>
public readonly struct Message
{
    public Message(object? sender, string type, object? data, float delay)
    {
        Sender = sender;
        Type = type;
        Data = data;
        Delay = delay;
    }

    public object? Sender { get; }

    public string Type { get; }

    public object? Data { get; }

    public float Delay { get; }

    public int AsInt() => Data switch
    {
        int i => i,
        float f when float.IsFinite(f) => (int)f,
        bool b => b ? 1 : 0,
        _ => 0,
    };

    public float AsFloat() => Data switch
    {
        float f => f,
        int i => i,
        double d => (float)d,
        _ => 0f,
    };

    public bool AsBool() => Data switch
    {
        bool b => b,
        int i => i != 0,
        _ => false,
    };

    public Vector3 AsVector() => Data switch
    {
        Vector3 v => v,
        Vector2 v => new Vector3(v, 0f),
        _ => Vector3.Zero,
    };

    public string AsString() => Data as string ?? string.Empty;

    /// <summary>Always two entries; the second may be null.</summary>
    public string?[] AsStringPair() => Data switch
    {
        string?[] { Length: 2 } pair => pair,
        string?[] { Length: 1 } one => [one[0], null],
        string s => [s, null],
        _ => [null, null],
    };

    public SceneObject? AsObject() => Data switch
    {
        SceneObject obj => obj,
        Component component => component.SceneObject,
        _ => null,
    };

    public override string ToString() => $"{Type} {Data}";
}
