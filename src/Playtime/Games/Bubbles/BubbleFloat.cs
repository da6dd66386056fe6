using Playtime.Engine;

namespace Playtime.Games.Bubbles;

/// <summary>Carries a bubble along its path once played, and reports the end of the path.</summary>
public sealed class BubbleFloat : Component
{
    public BubblePath path = new(default, 0f, 0f, 1f, 1f);

    /// <summary>Called once when the bubble reaches the end of its path.</summary>
    public Action? onEnd;

    private float _elapsed;
    private bool _playing;

    public bool IsPlaying => _playing;

    /// <summary>Back to the start of the path, standing still.</summary>
    public void Rewind()
    {
        _playing = false;
        _elapsed = 0f;
        Place();
    }

    public void Play()
    {
        Rewind();
        _playing = true;
    }

    protected override void Update()
    {
        if (!_playing)
            return;
        _elapsed += Engine.Clock.DeltaTime;
        Place();
        if (_elapsed < path.Seconds)
            return;
        _playing = false;
        onEnd?.Invoke();
    }

    private void Place()
    {
        var at = path.At(_elapsed);
        SceneObject.LocalPosition = new System.Numerics.Vector3(at.X, at.Y, SceneObject.LocalPosition.Z);
    }
}
