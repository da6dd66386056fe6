using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// The back key (Escape) presses the top-most active back or close button, by the same rule the
/// pointer uses (the higher sorting order, then the later in the hierarchy). So a popup's close
/// button wins over the screen's back button behind it: the popup closes before the game is left.
/// An open popup hides every button under it from the key, as it does from the pointer, so a popup
/// without a close button keeps the key from the screen beneath.
/// </summary>
public static class UiBackKey
{
    /// <summary>False when no usable back or close button is on screen.</summary>
    public static bool Press(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // A piece held by keys or a switch goes back first, as a finger would let it go.
        if (UiFocus.PutBackHeld(engine))
            return true;
        var button = TopMost(engine);
        if (button?.OnClick is null)
            return false;
        button.OnClick.Invoke();
        return true;
    }

    public static Button? TopMost(GameEngine engine)
    {
        var found = new Found();
        foreach (var root in engine.Roots.ToArray())
            Visit(root, found);
        return found.Button is not null && found.Order >= found.TopPopup ? found.Button : null;
    }

    private static void Visit(SceneObject obj, Found found)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
            return;
        if (obj.GetComponent<UiPopup>() is { IsEnabled: true } popup)
            found.TopPopup = Math.Max(found.TopPopup, popup.Layer);
        if (obj.GetComponent<UiBack>() is { IsEnabled: true } && obj.GetComponent<Button>() is { IsEnabled: true, Interactable: true } button
            && obj.GetComponent<BoxHitArea>() is not { Enabled: false })
        {
            var order = SortingOrderOf(obj);
            if (found.Button is null || order >= found.Order)
            {
                found.Button = button;
                found.Order = order;
            }
        }

        foreach (var child in obj.Children)
            Visit(child, found);
    }

    private sealed class Found
    {
        public Button? Button;
        public int Order = int.MinValue;
        public int TopPopup = int.MinValue;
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
