using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>Marks a back or close button: the back key presses the top-most active one (<see cref="UiBackKey"/>).</summary>
public sealed class UiBack : Component
{
}
