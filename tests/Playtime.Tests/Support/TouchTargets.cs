using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Tests.Support;

/// <summary>Every place a finger can hit right now, measured as the child sees it: in UI units at 1280 x 720.</summary>
internal static class TouchTargets
{
    public static IReadOnlyList<(string Path, Vector2 Size)> Live(GameEngine engine) =>
        [.. engine.Roots.SelectMany(Tree)
            .Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.GetComponents<BoxHitArea>())
            .Where(hit => hit.Enabled)
            .Select(hit => (PathOf(hit.SceneObject), UiSize(hit)))
            // Scaled down to nothing (a bubble not yet grown in), an area catches no touch at all.
            .Where(t => t.Item2.X > 0f && t.Item2.Y > 0f)];

    /// <summary>The targets under the touch minimum, as readable lines for a failure message.</summary>
    public static IReadOnlyList<string> TooSmall(GameEngine engine) =>
        [.. Live(engine)
            .Where(t => t.Size.X < UiTouch.Minimum - 0.01f || t.Size.Y < UiTouch.Minimum - 0.01f)
            .Select(t => $"{t.Path}: {t.Size.X:0.#} x {t.Size.Y:0.#}")];

    /// <summary>The size of the piece's live hit area in UI units, or null when it takes no touch now.</summary>
    public static Vector2? LiveSize(SceneObject piece) =>
        piece.ActiveInHierarchy && piece.GetComponent<BoxHitArea>() is { Enabled: true } hit ? UiSize(hit) : null;

    private static Vector2 UiSize(BoxHitArea hit)
    {
        var scale = hit.SceneObject.LossyScale;
        return new Vector2(hit.Size.X * MathF.Abs(scale.X), hit.Size.Y * MathF.Abs(scale.Y)) * UiCanvas.UnitsPerWorldUnit;
    }

    private static string PathOf(SceneObject o) => o.Parent is { } parent ? PathOf(parent) + "/" + o.Name : o.Name;

    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);
}
