using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>Grows its object in with a little bounce when the screen opens.</summary>
public sealed class PopIn : Component
{
    public const float Seconds = 0.45f;
    public const float StartScale = 0.6f;

    public float delay;

    protected override void Start()
    {
        var full = SceneObject.LocalScale;
        SceneObject.LocalScale = full * StartScale;
        SceneObject.ScaleTo(full, Seconds).SetDelay(delay).SetEase(Ease.OutBack);
    }
}
