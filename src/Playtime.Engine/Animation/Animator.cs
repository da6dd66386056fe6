/*
 * Drives a scene object's local position, scale and sprite from keyed states. Play selects a state
 * and poses it at time zero; the engine then calls Advance once per frame while the component is
 * enabled, after Updates, routines and tweens. Advance moves the time, and ApplyPose samples the
 * state at that time. A state without looping stops at its length and calls OnEnd.
 */
namespace Playtime.Engine;

/// <summary>Plays one of its named states at a time; unknown names are logged once and ignored.</summary>
public sealed class Animator : Component, IFrameAnimated
{
    public Dictionary<string, AnimationState> States = new(StringComparer.Ordinal);

    /// <summary>Played when the object becomes active, if set.</summary>
    public string? DefaultState;

    private HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private AnimationState? _current;
    private float _time;
    private bool _ended;

    public string? CurrentState => _current?.Name;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current state.</summary>
    public float StateTime => _time;

    /// <summary>
    /// A state of the same name is replaced, but one already playing runs on until the next Play.
    /// </summary>
    public void Add(AnimationState state) => States[state.Name] = state;

    /// <summary>Starts the state from its beginning.</summary>
    public void Play(string state)
    {
        if (state is null || !States.TryGetValue(state, out var found))
        {
            if (_reportedMissing.Add(state ?? string.Empty))
                Log($"Animation state not found: {state}");
            return;
        }

        _current = found;
        _time = 0f;
        _ended = false;
        IsPlaying = true;
        ApplyPose();
    }

    /// <summary>Back to the start of the current state, posed there, and not playing.</summary>
    public void Rewind()
    {
        _time = 0f;
        _ended = false;
        IsPlaying = false;
        ApplyPose();
    }

    public void Stop() => IsPlaying = false;

    protected override void OnCopied()
    {
        // The copy gets its own dictionary, so adding a state to one animator leaves the other
        // alone; the state objects, with their OnEnd, stay shared.
        States = new Dictionary<string, AnimationState>(States, StringComparer.Ordinal);
        _reportedMissing = new HashSet<string>(StringComparer.Ordinal);
    }

    protected override void OnEnable()
    {
        // Enabling again does not restart the default: a state already chosen keeps its time and
        // goes on if it was playing.
        if (DefaultState is not null && _current is null)
            Play(DefaultState);
    }

    void IFrameAnimated.Advance(float deltaSeconds)
    {
        if (!IsPlaying || _current is null)
            return;
        _time += deltaSeconds;
        if (_current.Loop && _current.Length > 0f)
        {
            // Keeps the overshoot: with length 2, 1.9 plus 0.3 gives 0.2.
            _time %= _current.Length;
        }
        else if (_time + GameClock.Tolerance >= _current.Length)
        {
            _time = _current.Length;
            IsPlaying = false;
        }

        ApplyPose();
        if (!IsPlaying && !_ended)
        {
            // Set before the call, because OnEnd may call Play, which clears it for the new run.
            _ended = true;
            _current.OnEnd?.Invoke();
        }
    }

    private void ApplyPose()
    {
        if (_current is null)
            return;
        if (AnimationState.Sample(_current.PositionKeys, _time) is { } position)
            SceneObject.LocalPosition = position;
        if (AnimationState.Sample(_current.ScaleKeys, _time) is { } scale)
            SceneObject.LocalScale = scale;
        if (_current.FrameAt(_time) is { } frame)
        {
            // A SpriteRenderer takes precedence; a UiImage gets the frame only without one.
            if (SceneObject.GetComponent<SpriteRenderer>() is { } renderer)
                renderer.Sprite = frame;
            else if (SceneObject.GetComponent<UiImage>() is { } image)
                image.Sprite = frame;
        }
    }
}
