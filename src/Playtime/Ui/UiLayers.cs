namespace Playtime.Ui;

/// <summary>
/// Sorting orders, back to front: the one scale every screen, game and widget draws by. The pointer
/// goes to the top-most hit area by the same orders, so a layer is also who gets the tap.
/// </summary>
public static class UiLayers
{
    public const int Background = -100;
    public const int Board = -50;

    /// <summary>Pills, pages and trays that other things stand on.</summary>
    public const int Panel = 0;

    /// <summary>The lines a child draws between pairs: under the cards they join, so every word stays readable.</summary>
    public const int Line = 1;

    /// <summary>
    /// The face of a line-matching card: its shadow and edge sit just below it, its picture and word
    /// just above, and all of that over <see cref="Line"/>, with room for a glow between the two.
    /// </summary>
    public const int LinePiece = 5;

    public const int Piece = 10;

    /// <summary>The face of a card; its shadow and edge take the two orders below, its picture and title the ones above.</summary>
    public const int Card = 20;

    public const int Text = 30;
    public const int Button = 40;
    public const int Mascot = 50;

    /// <summary>A piece under the finger, above everything else on the board.</summary>
    public const int Held = 60;

    /// <summary>The score shown over a finished game, under the bursts that cheer it.</summary>
    public const int Score = 70;

    public const int Burst = 100;

    /// <summary>
    /// Popups and full-screen panels. Everything inside a popup counts its layers from the popup's own
    /// (see <see cref="Resolve"/>), so the scale above repeats inside every popup, above the game.
    /// </summary>
    public const int Overlay = 1000;

    /// <summary>The parent gate: it may open over any overlay that asks for it.</summary>
    public const int Gate = 2000;

    /// <summary>An ad covers everything, the gate included.</summary>
    public const int Ad = 3000;

    /// <summary>The focus ring of keyboard and switch play, round whatever piece holds the focus, an ad's close button included.</summary>
    public const int Focus = 4000;

    /// <summary>Inside a popup, the widgets' orders count from the popup's layer; elsewhere they stand as they are.</summary>
    public static int Resolve(Engine.SceneObject parent, int layer)
    {
        var popup = UiPopup.Around(parent);
        return popup is null ? layer : popup.Layer + layer;
    }
}
