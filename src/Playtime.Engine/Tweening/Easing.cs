/*
 * Turns a tween's linear progress into the fraction Tween interpolates by, with each curve running
 * from 0 to 1.
 */
namespace Playtime.Engine;

internal static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - (1f - t) * (1f - t) * (1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t),
            Ease.InOutSine => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
            Ease.OutBack => OutBack(t),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    /// <summary>
    /// At t = 0.5, u is -0.5 and the result about 1.088: the curve passes its target, then settles
    /// back to 1, so callers must accept values above 1.
    /// </summary>
    private static float OutBack(float t)
    {
        const float s = 1.70158f;
        var u = t - 1f;
        return 1f + u * u * ((s + 1f) * u + s);
    }

    /// <summary>
    /// Each later branch shifts t inside the product, and left-to-right evaluation makes the second
    /// factor use the shifted value: t = 0.5 becomes about -0.045, giving 0.766.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
