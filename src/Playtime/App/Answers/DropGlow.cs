using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.App.Answers;

/// <summary>
/// Lights a drop target while what the child is dragging would, if let go now, be judged on it: the
/// same test as the judging (<see cref="DropTest"/>), so the glow shows exactly where a drop counts.
/// It tells nothing about right or wrong: every target that would judge the drop lights alike.
/// </summary>
public sealed class DropGlow : Component, IUiDropPlace
{
    /// <summary>A warm, bright yellow that reads on the white cards and on the pale boards.</summary>
    public static readonly Color32 GlowColor = new(255, 196, 0, 235);

    /// <summary>How far the glow stands out round the target, in UI units.</summary>
    public const float Margin = 12f;

    /// <summary>Where a release now would be judged, or null while nothing that this target takes is being dragged.</summary>
    public Func<Vector3?>? judgedPoint;

    public RoundedPanel? halo;

    public bool IsLit => halo is not null && halo.SceneObject.ActiveSelf;

    /// <summary>A place for keys and a switch while something this target takes is held: the same test that lights the glow.</summary>
    public bool TakesHeld => judgedPoint?.Invoke() is not null;

    /// <summary>The target's own middle, where the judging measures a drop from.</summary>
    public Vector3 DropPoint => SceneObject.Position;

    /// <summary>
    /// Puts a glow round a target, drawn at <paramref name="order"/> (under the target's own drawing).
    /// <paramref name="size"/> and <paramref name="radius"/> are the target's, in its own units; the
    /// margin is kept in UI units whatever the target's scale.
    /// </summary>
    public static DropGlow Add(SceneObject target, Vector2 size, float radius, int order, Func<Vector3?> judgedPoint)
    {
        var scale = MathF.Abs(target.LocalScale.X) > 0f ? MathF.Abs(target.LocalScale.X) : 1f;
        var margin = Margin / scale;
        var haloObject = target.Engine.CreateObject("DropGlow", target);
        var halo = haloObject.AddComponent<RoundedPanel>();
        halo.Size = size + new Vector2(2f * margin);
        halo.CornerRadius = radius + margin;
        halo.Color = GlowColor;
        halo.SortingOrder = order;
        haloObject.SetActive(false);
        var glow = target.AddComponent<DropGlow>();
        glow.halo = halo;
        glow.judgedPoint = judgedPoint;
        return glow;
    }

    /// <summary>The centre of the piece under the finger when it is one of <paramref name="pieces"/>: where a tile game judges its drop.</summary>
    public static Vector3? HeldPiece(GameEngine engine, IReadOnlyList<SceneObject> pieces)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Input.Captured is { } held && engine.Input.IsPointerDown && Contains(pieces, held) ? held.Position : null;
    }

    protected override void Update() => Refresh();

    protected override void OnDisable()
    {
        if (halo is not null && !halo.IsDestroyed)
            halo.SceneObject.SetActive(false);
    }

    public void Refresh()
    {
        if (halo is null || halo.IsDestroyed)
            return;
        var lit = judgedPoint?.Invoke() is { } point && DropTest.Hits(point, SceneObject.Position);
        if (halo.SceneObject.ActiveSelf != lit)
            halo.SceneObject.SetActive(lit);
    }

    private static bool Contains(IReadOnlyList<SceneObject> pieces, SceneObject held)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] == held)
                return true;
        }
        return false;
    }
}
