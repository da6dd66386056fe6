using System.Numerics;

namespace Playtime.Engine;

/// <summary>The tweens of a scene object, read as short fluent sentences: <c>piece.MoveTo(home, 0.5f).OnComplete(Done)</c>.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this SceneObject target, Vector3 position, float duration) =>
        Make(target, TweenKind.Move, position, duration);

    public static Tween LocalMoveTo(this SceneObject target, Vector3 localPosition, float duration) =>
        Make(target, TweenKind.LocalMove, localPosition, duration);

    public static Tween MoveYTo(this SceneObject target, float y, float duration) =>
        Make(target, TweenKind.MoveY, new Vector3(0f, y, 0f), duration);

    public static Tween LocalMoveYTo(this SceneObject target, float localY, float duration) =>
        Make(target, TweenKind.LocalMoveY, new Vector3(0f, localY, 0f), duration);

    public static Tween ScaleTo(this SceneObject target, Vector3 scale, float duration) =>
        Make(target, TweenKind.Scale, scale, duration);

    /// <summary>
    /// Shakes the local position: about <paramref name="vibrato"/> swings per second, each turning by
    /// half a circle plus up to <paramref name="randomness"/> degrees, fading out and ending exactly at
    /// the start position. Linear through its swings unless another ease is set.
    /// </summary>
    public static Tween Shake(this SceneObject target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = new Tween(target, TweenKind.Shake, Vector3.Zero, duration, target.Engine.Clock)
        {
            Shake = new ShakeSettings(strength, vibrato, randomness, snapping),
        };
        return target.Engine.Tweens.Add(tween);
    }

    /// <summary>Tweens the drawable's tint (a text label's colour) to <paramref name="color"/>.</summary>
    public static Tween ColorTo(this Drawable drawable, Color32 color, float duration) =>
        MakeColor(drawable, TweenKind.Color, color, duration);

    /// <summary>Tweens only the alpha of the drawable's tint, from whatever it is when the tween starts.</summary>
    public static Tween FadeTo(this Drawable drawable, byte alpha, float duration) =>
        MakeColor(drawable, TweenKind.Fade, Color32.Clear.WithAlpha(alpha), duration);

    /// <summary>Stops every tween the component owns (see <see cref="Tween.SetOwner"/>).</summary>
    public static void KillOwnTweens(this Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        owner.Engine.Tweens.KillOwnedBy(owner);
    }

    public static void KillTweens(this SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Engine.Tweens.Kill(target);
    }

    private static Tween MakeColor(Drawable drawable, TweenKind kind, Color32 color, float duration)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        var target = drawable.SceneObject;
        var tween = new Tween(target, kind, Vector3.Zero, duration, target.Engine.Clock) { Drawable = drawable, ColorTarget = color };
        return target.Engine.Tweens.Add(tween);
    }

    private static Tween Make(SceneObject target, TweenKind kind, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.Engine.Tweens.Add(new Tween(target, kind, to, duration, target.Engine.Clock));
    }
}
