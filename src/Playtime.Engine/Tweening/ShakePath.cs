using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// The offsets a shake passes through: each one turns roughly half a circle from the previous one,
/// by up to <c>randomness</c> degrees either way, with a strength that fades to nothing, and the
/// last is zero so the object ends exactly where it started.
/// </summary>
internal sealed class ShakePath
{
    private readonly Vector3[] _points;

    public ShakePath(float duration, Vector3 strength, int vibrato, float randomness, bool snapping, GameRandom random)
    {
        var count = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(duration, 0.01f)));
        _points = new Vector3[count + 1];
        randomness = Math.Clamp(float.IsFinite(randomness) ? randomness : 0f, 0f, 180f);
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < count; i++)
        {
            var fade = 1f - (float)i / count;
            var radians = angle * MathF.PI / 180f;
            var point = new Vector3(
                MathF.Cos(radians) * strength.X,
                MathF.Sin(radians) * strength.Y,
                (i % 2 == 0 ? 1f : -1f) * strength.Z) * fade;
            _points[i] = snapping ? new Vector3(MathF.Round(point.X), MathF.Round(point.Y), MathF.Round(point.Z)) : point;
            angle = angle + 180f + random.Range(-randomness, randomness);
        }

        _points[count] = Vector3.Zero;
    }

    /// <summary>The offset at progress 0..1, moving linearly from point to point (starting from no offset).</summary>
    public Vector3 OffsetAt(float progress)
    {
        if (progress >= 1f)
            return Vector3.Zero;
        var scaled = Math.Max(0f, progress) * _points.Length;
        var index = (int)scaled;
        var from = index == 0 ? Vector3.Zero : _points[index - 1];
        return Vector3.Lerp(from, _points[index], scaled - index);
    }
}
