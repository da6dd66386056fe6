using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// One named state of an <see cref="Animator"/>: optional keyed local positions and scales and
/// sprite frames, a length, looping, and an action called when a non-looping state reaches its end.
/// </summary>
public sealed class AnimationState
{
    public AnimationState(string name, float length)
    {
        Name = name ?? string.Empty;
        Length = float.IsFinite(length) && length > 0f ? length : 0f;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; init; }

    public IReadOnlyList<AnimationKey> PositionKeys { get; init; } = [];

    public IReadOnlyList<AnimationKey> ScaleKeys { get; init; } = [];

    public IReadOnlyList<Sprite> Frames { get; init; } = [];

    public Action? OnEnd { get; set; }

    internal static Vector3? Sample(IReadOnlyList<AnimationKey> keys, float time)
    {
        if (keys.Count == 0)
            return null;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            if (time <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var span = b.Time - a.Time;
                return span <= 0f ? b.Value : Vector3.Lerp(a.Value, b.Value, (time - a.Time) / span);
            }
        }

        return keys[^1].Value;
    }

    internal Sprite? FrameAt(float time)
    {
        if (Frames.Count == 0)
            return null;
        if (Length <= 0f)
            return Frames[0];
        var index = (int)(time / Length * Frames.Count);
        return Frames[Math.Clamp(index, 0, Frames.Count - 1)];
    }
}
