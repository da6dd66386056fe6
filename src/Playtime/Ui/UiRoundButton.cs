using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>A round picture button (back, play, close, settings). Built by <see cref="UiRoundButtonBuilder"/>.</summary>
public sealed class UiRoundButton : Component
{
    public UiImage? Icon;
    public Button? Button;

    public static UiRoundButtonBuilder Create(SceneObject parent, string name, string iconPath) => new(parent, name, iconPath);
}
