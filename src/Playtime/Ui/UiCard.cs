using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// A rounded card: a soft shadow, a coloured edge (on the card's own object) and a face, with an
/// optional picture and title. Built by <see cref="UiCardBuilder"/>; tappable when it has a click.
/// </summary>
public sealed class UiCard : Component
{
    public RoundedPanel? Edge;
    public RoundedPanel? Face;
    public UiImage? Picture;
    public TextLabel? Title;

    /// <summary>Null for a card that is only looked at.</summary>
    public Button? Button;

    public static UiCardBuilder Create(SceneObject parent, string name) => new(parent, name);
}
