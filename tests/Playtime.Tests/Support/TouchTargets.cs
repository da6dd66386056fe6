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

    /// <summary>
    /// Pairs of live areas below <paramref name="root"/> (every root when null) that take a press and
    /// overlap, and areas that reach off the 1280 x 720 screen, as readable lines for a failure message.
    /// </summary>
    public static IReadOnlyList<string> OverlapsAndStrays(GameEngine engine, SceneObject? root = null)
    {
        var areas = (root is null ? engine.Roots.SelectMany(Tree) : Tree(root))
            .Where(o => o.ActiveInHierarchy && o.Components.Any(c => c is IPointerHandler))
            .Select(o => o.GetComponent<BoxHitArea>())
            .OfType<BoxHitArea>()
            .Where(hit => hit.Enabled)
            .Select(hit => (Path: PathOf(hit.SceneObject), Box: UiBox(hit)))
            .Where(a => a.Box.Max.X > a.Box.Min.X && a.Box.Max.Y > a.Box.Min.Y)
            .ToList();
        var lines = new List<string>();
        foreach (var (path, (min, max)) in areas)
        {
            if (min.X < -640f || min.Y < -360f || max.X > 640f || max.Y > 360f)
                lines.Add($"{path} reaches off the screen: {min} to {max}");
        }
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var (a, b) = (areas[i].Box, areas[j].Box);
                if (a.Max.X > b.Min.X && b.Max.X > a.Min.X && a.Max.Y > b.Min.Y && b.Max.Y > a.Min.Y)
                    lines.Add($"{areas[i].Path} ({a.Min} to {a.Max}) and {areas[j].Path} ({b.Min} to {b.Max}) overlap");
            }
        }
        return lines;
    }

    /// <summary>The size of the piece's live hit area in UI units, or null when it takes no touch now.</summary>
    public static Vector2? LiveSize(SceneObject piece) =>
        piece.ActiveInHierarchy && piece.GetComponent<BoxHitArea>() is { Enabled: true } hit ? UiSize(hit) : null;

    private static Vector2 UiSize(BoxHitArea hit)
    {
        var scale = hit.SceneObject.LossyScale;
        return new Vector2(hit.Size.X * MathF.Abs(scale.X), hit.Size.Y * MathF.Abs(scale.Y)) * UiCanvas.UnitsPerWorldUnit;
    }

    private static (Vector2 Min, Vector2 Max) UiBox(BoxHitArea hit)
    {
        var centre = new Vector2(hit.WorldCenter.X, hit.WorldCenter.Y) * UiCanvas.UnitsPerWorldUnit;
        var half = UiSize(hit) / 2f;
        return (centre - half, centre + half);
    }

    private static string PathOf(SceneObject o) => o.Parent is { } parent ? PathOf(parent) + "/" + o.Name : o.Name;

    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);
}
