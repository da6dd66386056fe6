using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// One value animation of a scene object. It starts on the frame after it was made (or after its
/// delay), takes its start value then, and on the frame that reaches its duration sets the end value
/// exactly and calls its completion action. It dies with its target, or with its owner, without
/// completing. Hiding the target does not stop it: kill it, or its owner's tweens, for that.
/// A routine can yield it: the routine resumes on the first frame after the tween and every tween
/// chained to it by <see cref="Then"/> are over.
/// </summary>
public sealed class Tween : IRoutineWait
{
    private readonly TweenKind _kind;
    private readonly Vector3 _to;
    private readonly double _createdTime;
    private readonly int _createdFrame;
    private Vector3 _from;
    private Color32 _fromColor;
    private Color32 _toColor;
    private ShakePath? _shake;
    private Action? _onComplete;
    private Queue<Func<Tween>>? _followers;
    private Tween? _next;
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

    /// <summary>The component the tween belongs to, if any: it dies with it and with <see cref="TweenRunner.KillOwnedBy"/>.</summary>
    public Component? Owner { get; private set; }

    /// <summary>True while this tween or one chained after it still runs.</summary>
    public bool KeepWaiting => IsActive || _next is { KeepWaiting: true } || (!IsKilled && _followers is { Count: > 0 });

    internal ShakeSettings? Shake { get; init; }

    internal Drawable? Drawable { get; init; }

    /// <summary>For a colour tween: the colour it ends on; for a fade, only its alpha counts.</summary>
    internal Color32 ColorTarget { get; init; }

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

    /// <summary>Ties the tween to a component: it dies with the component's object, or when the component's tweens are killed.</summary>
    public Tween SetOwner(Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
        return this;
    }

    /// <summary>
    /// Chains a tween that is made when this one (and everything chained before it) has completed, so
    /// that it takes its start values then and starts on the following frame. A killed tween makes none
    /// of its followers. Followers take this tween's owner unless they have their own.
    /// </summary>
    public Tween Then(Func<Tween> next)
    {
        ArgumentNullException.ThrowIfNull(next);
        (_followers ??= new Queue<Func<Tween>>()).Enqueue(next);
        return this;
    }

    /// <summary>Stops where it is, without the completion action and without making its followers.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Advances to the clock's time; true when the tween is over and can be dropped.</summary>
    internal bool Advance(GameClock clock, GameRandom effects, ErrorReporter errors)
    {
        if (!IsActive)
            return true;
        if (Target.IsDestroyed || Owner is { SceneObject.IsDestroyed: true })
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

        StartFollower(errors);
        return true;
    }

    private void StartFollower(ErrorReporter errors)
    {
        if (_followers is not { Count: > 0 } || IsKilled)
            return;
        Tween next;
        try
        {
            next = _followers.Dequeue()();
        }
        catch (Exception exception)
        {
            _followers.Clear();
            errors.Report(exception, "tween sequence", "on " + Target.Name);
            return;
        }

        if (next.Owner is null && Owner is not null)
            next.Owner = Owner;
        if (_followers.Count > 0)
        {
            next._followers ??= new Queue<Func<Tween>>();
            while (_followers.Count > 0)
                next._followers.Enqueue(_followers.Dequeue());
        }

        _next = next;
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
        if (Drawable is { } drawable)
        {
            _fromColor = drawable.Color;
            _toColor = _kind == TweenKind.Fade ? _fromColor.WithAlpha(ColorTarget.A) : ColorTarget;
        }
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
            case TweenKind.Color or TweenKind.Fade when Drawable is { } drawable:
                drawable.Color = finished ? _toColor : Color32.Lerp(_fromColor, _toColor, eased);
                break;
            case TweenKind.Shake:
                Target.LocalPosition = finished || _shake is null ? _from : _from + _shake.OffsetAt(eased);
                break;
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
