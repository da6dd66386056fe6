using Playtime.Engine;

namespace Playtime.Desktop.Input;

/// <summary>
/// Escape does what the scene's back button does: the desktop finds the active object named
/// "BackButton" and fires its button, so each scene decides what "back" means by naming one button.
/// </summary>
public static class BackKey
{
    public const string BackButtonName = "BackButton";

    /// <summary>False when the scene has no usable back button.</summary>
    public static bool Press(GameEngine engine)
    {
        var button = engine.Find(BackButtonName)?.GetComponent<Button>();
        if (button is null || !button.Interactable || button.OnClick is null)
            return false;
        button.OnClick.Invoke();
        return true;
    }
}
