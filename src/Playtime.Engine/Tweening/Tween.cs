using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// One value animation of a scene object. It starts on the frame after it was made (or after its
/// delay), takes its start value then, and on the frame that reaches its duration sets the end value
/// exactly and calls its completion action. It dies with its target, without completing.
/// </summary>
public sealed class Tween
{
    private readonly TweenKind _kind;
    private readonly Vector3 _to;
    private readonly double _createdTime;
    private readonly int _createdFrame;
    private Vector3 _from;
    private ShakePath? _shake;
    private Action? _onComplete;
    private bool _started;

    internal Tween(SceneObject target, TweenKind kind, Vector3 to, float duration, GameClock clock)
    {
        Target = target;
        _kind = kind;
        _to = to;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        _createdTime = clock.PreciseTime;
        _createdFrame = clock.FrameCount;
        Ease = kind == TweenKind.Shake ? Ease.Linear : Ease.OutQuad;
    }

    public SceneObject Target { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    internal ShakeSettings? Shake { get; init; }

    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Called once, right after the end value is set.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops where it is, without the completion action.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Advances to the clock's time; true when the tween is over and can be dropped.</summary>
    internal bool Advance(GameClock clock, GameRandom effects, ErrorReporter errors)
    {
        if (!IsActive)
            return true;
        if (Target.IsDestroyed)
        {
            IsKilled = true;
            return true;
        }

        if (clock.FrameCount <= _createdFrame)
            return false;
        var elapsed = clock.PreciseTime - _createdTime - Delay;
        if (elapsed < -GameClock.Tolerance)
            return false;
        if (!_started)
            Begin(effects);

        var finished = elapsed + GameClock.Tolerance >= Duration;
        Apply(finished ? 1f : Easing.Apply(Ease, (float)(elapsed / Duration)), finished);
        if (!finished)
            return false;
        IsComplete = true;
        if (_onComplete is not null)
        {
            try
            {
                _onComplete();
            }
            catch (Exception exception)
            {
                errors.Report(exception, "tween completion", "on " + Target.Name);
            }
        }

        return true;
    }

    private void Begin(GameRandom effects)
    {
        _started = true;
        _from = _kind switch
        {
            TweenKind.Move or TweenKind.MoveY => Target.Position,
            TweenKind.Scale => Target.LocalScale,
            _ => Target.LocalPosition,
        };
        if (Shake is { } shake)
            _shake = new ShakePath(Duration, shake.Strength, shake.Vibrato, shake.Randomness, shake.Snapping, effects);
    }

    private void Apply(float eased, bool finished)
    {
        switch (_kind)
        {
            case TweenKind.Move:
                Target.Position = finished ? _to : Vector3.Lerp(_from, _to, eased);
                break;
            case TweenKind.LocalMove:
                Target.LocalPosition = finished ? _to : Vector3.Lerp(_from, _to, eased);
                break;
            case TweenKind.MoveY:
                Target.Position = Target.Position with { Y = finished ? _to.Y : Lerp(_from.Y, _to.Y, eased) };
                break;
            case TweenKind.LocalMoveY:
                Target.LocalPosition = Target.LocalPosition with { Y = finished ? _to.Y : Lerp(_from.Y, _to.Y, eased) };
                break;
            case TweenKind.Scale:
                Target.LocalScale = finished ? _to : Vector3.Lerp(_from, _to, eased);
                break;
            case TweenKind.Shake:
                Target.LocalPosition = finished || _shake is null ? _from : _from + _shake.OffsetAt(eased);
                break;
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
