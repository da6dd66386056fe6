using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Desktop.Input;

/// <summary>
/// Escape does what the top-most back or close button on screen does, so a popup closes before the
/// screen behind it is left; each screen decides what "back" means by marking its buttons.
/// </summary>
public static class BackKey
{
    /// <summary>False when the screen has no usable back or close button.</summary>
    public static bool Press(GameEngine engine) => UiBackKey.Press(engine);
}
