using System.Numerics;
using Playtime.Engine;

namespace Playtime.App.Answers;

/// <summary>
/// A short sideways shake of the piece a wrong answer was given with, so the child sees the "no"
/// where it happened. It gives way to everything else: a piece that is moving is not shaken, and a
/// piece that is picked up, moved by its game or hidden stops shaking at once.
/// </summary>
public sealed class WrongShake : Component, IPointerHandler
{
    public const float Seconds = 0.4f;

    /// <summary>How far the piece swings either way at first, in world units (about 25 screen pixels): seen from across the table.</summary>
    public const float Reach = 0.35f;

    public const int Swings = 4;

    private Vector3 _rest;
    private Vector3 _written;
    private float _elapsed;

    public bool IsShaking { get; private set; }

    /// <summary>Shakes <paramref name="piece"/>; false when it is moving and so left alone.</summary>
    public static bool Play(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var shake = piece.GetComponent<WrongShake>() ?? piece.AddComponent<WrongShake>();
        return shake.Begin();
    }

    public bool Begin()
    {
        if (!SceneObject.ActiveInHierarchy || Engine.Tweens.IsTweening(SceneObject))
            return false;
        if (!IsShaking)
            _rest = SceneObject.LocalPosition;
        _written = SceneObject.LocalPosition;
        _elapsed = 0f;
        IsShaking = true;
        return true;
    }

    /// <summary>Back to where the shake began.</summary>
    public void Stop()
    {
        if (!IsShaking)
            return;
        IsShaking = false;
        if (SceneObject.LocalPosition == _written)
            SceneObject.LocalPosition = _rest;
    }

    public void OnPointerDown(PointerEvent pointer) => Stop();

    public void OnPointerDrag(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    protected override void Update()
    {
        if (!IsShaking)
            return;
        // Moved by someone else since the last swing (a new question, a flight): that place wins.
        if (SceneObject.LocalPosition != _written || Engine.Tweens.IsTweening(SceneObject))
        {
            IsShaking = false;
            return;
        }
        _elapsed += Engine.Clock.DeltaTime;
        if (_elapsed >= Seconds)
        {
            Stop();
            return;
        }
        var progress = _elapsed / Seconds;
        var swing = MathF.Sin(progress * Swings * 2f * MathF.PI) * (1f - progress) * LocalReach();
        SceneObject.LocalPosition = _rest + new Vector3(swing, 0f, 0f);
        _written = SceneObject.LocalPosition;
    }

    protected override void OnDisable() => Stop();

    private float LocalReach()
    {
        var scale = SceneObject.Parent is { } parent ? MathF.Abs(parent.LossyScale.X) : 1f;
        return scale > 0f ? Reach / scale : Reach;
    }
}
