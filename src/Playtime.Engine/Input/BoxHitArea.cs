using System.Numerics;

namespace Playtime.Engine;

/// <summary>A rectangle that catches the pointer, in the object's own units, centred on the object plus <see cref="Offset"/>.</summary>
public sealed class BoxHitArea : Component
{
    public Vector2 Size = new(1f, 1f);
    public Vector2 Offset;
    public bool Enabled = true;

    /// <summary>The centre in world units.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            var scale = SceneObject.LossyScale;
            return SceneObject.Position + new Vector3(Offset.X * scale.X, Offset.Y * scale.Y, 0f);
        }
    }

    public bool Contains(Vector3 world)
    {
        var scale = SceneObject.LossyScale;
        var center = WorldCenter;
        var halfWidth = Size.X * MathF.Abs(scale.X) / 2f;
        var halfHeight = Size.Y * MathF.Abs(scale.Y) / 2f;
        // An area scaled down to nothing (a piece about to grow in) is not there yet, even at its very centre.
        if (halfWidth <= 0f || halfHeight <= 0f)
            return false;
        return MathF.Abs(world.X - center.X) <= halfWidth && MathF.Abs(world.Y - center.Y) <= halfHeight;
    }
}
