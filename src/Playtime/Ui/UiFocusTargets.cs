using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>What the focus can go to: the pieces a finger could press now, and the places that take a held piece.</summary>
public static class UiFocusTargets
{
    /// <summary>Whether a finger could press this piece now: live, something on it takes the pointer, on screen, and top-most at its middle.</summary>
    public static bool IsFocusable(GameEngine engine, SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.IsDestroyed || !piece.ActiveInHierarchy || piece.GetComponent<BoxHitArea>() is not { Enabled: true, IsEnabled: true } hit)
            return false;
        if (!TakesPointer(piece))
            return false;
        var (centre, size) = UiFocusBounds.Of(piece);
        if (size.X <= 0f || size.Y <= 0f || MathF.Abs(centre.X) > Camera.WorldWidth / 2f || MathF.Abs(centre.Y) > Camera.WorldHeight / 2f)
            return false;
        return hit.Contains(centre) && engine.Input.HitTest(centre) == piece;
    }

    /// <summary>Adds every piece a finger could press now, in hierarchy order.</summary>
    public static void Pieces(GameEngine engine, List<SceneObject> found)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var root in engine.Roots)
            CollectPieces(engine, root, found);
    }

    /// <summary>Adds every place that takes <paramref name="held"/> now, in hierarchy order.</summary>
    public static void Places(GameEngine engine, SceneObject held, List<SceneObject> found)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var root in engine.Roots)
            CollectPlaces(root, held, found);
    }

    private static void CollectPieces(GameEngine engine, SceneObject obj, List<SceneObject> found)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
            return;
        if (obj.GetComponent<BoxHitArea>() is not null && IsFocusable(engine, obj))
            found.Add(obj);
        foreach (var child in obj.Children)
            CollectPieces(engine, child, found);
    }

    private static void CollectPlaces(SceneObject obj, SceneObject held, List<SceneObject> found)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy || obj == held)
            return;
        foreach (var component in obj.Components)
        {
            if (component is IUiDropPlace { TakesHeld: true } && component.IsEnabled)
            {
                found.Add(obj);
                break;
            }
        }
        foreach (var child in obj.Children)
            CollectPlaces(child, held, found);
    }

    private static bool TakesPointer(SceneObject piece)
    {
        var takes = false;
        foreach (var component in piece.Components)
        {
            if (component is Button { IsEnabled: true, Interactable: false })
                return false;
            if (component is IPointerHandler && component.IsEnabled)
                takes = true;
        }
        return takes;
    }
}
