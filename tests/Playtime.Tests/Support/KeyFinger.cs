using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Tests.Support;

/// <summary>
/// Plays a finger's presses, drags and releases with keys or one switch instead: a tap on a button is
/// the focus moved onto it and pressed; a drag is the piece picked up, the focus moved to the place
/// nearest where the finger lets go, and the piece put down there. Set as the host's hands, it lets a
/// test written for a finger play the same moves without the pointer.
/// </summary>
internal sealed class KeyFinger(HeadlessHost host, AccessMode mode) : IHeadlessHands
{
    private readonly KeyPlayer _player = new(host, mode);
    private SceneObject? _tapped;

    public static KeyFinger Play(HeadlessHost host, AccessMode mode)
    {
        UiFocus.In(host.Engine)!.Apply(AccessChoice.Default with { Mode = mode, ScanSeconds = 1f });
        var hands = new KeyFinger(host, mode);
        host.Hands = hands;
        return hands;
    }

    public void Press(Vector3 world)
    {
        _tapped = null;
        var piece = host.Engine.Input.HitTest(world);
        if (piece is null || !_player.Focus.IsFocusable(piece))
        {
            host.Frame();
            return;
        }
        if (piece.GetComponent<Button>() is not null)
        {
            _tapped = piece;
            host.Frame();
            return;
        }
        _player.Press(piece);
    }

    public void Drag(Vector3 world) => host.Frame();

    public void Release(Vector3 world)
    {
        if (_tapped is { } tapped)
        {
            _tapped = null;
            if (host.Engine.Input.HitTest(world) == tapped)
                _player.Press(tapped);
            else
                host.Frame();
            return;
        }
        if (_player.Focus.Held is null)
        {
            host.Frame();
            return;
        }
        var places = _player.Focus.Candidates();
        var nearest = places.OrderBy(p => Distance(UiFocusBounds.Of(p).Centre, world)).First();
        _player.Press(nearest);
    }

    private static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
