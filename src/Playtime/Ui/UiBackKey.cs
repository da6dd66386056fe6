using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// The back key (Escape) presses the top-most active back or close button, by the same rule the
/// pointer uses (the higher sorting order, then the later in the hierarchy). So a popup's close
/// button wins over the screen's back button behind it: the popup closes before the game is left.
/// </summary>
public static class UiBackKey
{
    /// <summary>False when no usable back or close button is on screen.</summary>
    public static bool Press(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var button = TopMost(engine);
        if (button?.OnClick is null)
            return false;
        button.OnClick.Invoke();
        return true;
    }

    public static Button? TopMost(GameEngine engine)
    {
        Button? best = null;
        var bestOrder = int.MinValue;
        foreach (var root in engine.Roots.ToArray())
            Visit(root, ref best, ref bestOrder);
        return best;
    }

    private static void Visit(SceneObject obj, ref Button? best, ref int bestOrder)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
            return;
        if (obj.GetComponent<UiBack>() is { IsEnabled: true } && obj.GetComponent<Button>() is { IsEnabled: true, Interactable: true } button
            && obj.GetComponent<BoxHitArea>() is not { Enabled: false })
        {
            var order = SortingOrderOf(obj);
            if (best is null || order >= bestOrder)
            {
                best = button;
                bestOrder = order;
            }
        }

        foreach (var child in obj.Children)
            Visit(child, ref best, ref bestOrder);
    }

    private static int SortingOrderOf(SceneObject obj)
    {
        for (var node = obj; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Drawable>() is { } drawable)
                return drawable.SortingOrder;
        }

        return 0;
    }
}
