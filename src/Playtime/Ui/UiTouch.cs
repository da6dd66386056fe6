using System.Numerics;

namespace Playtime.Ui;

/// <summary>The smallest thing a pre-school finger can be asked to hit, in UI units at 1280 x 720.</summary>
public static class UiTouch
{
    public const float Minimum = 90f;

    public static Vector2 AtLeast(Vector2 size) => Vector2.Max(size, new Vector2(Minimum, Minimum));

    public static float AtLeast(float side) => Math.Max(side, Minimum);
}
