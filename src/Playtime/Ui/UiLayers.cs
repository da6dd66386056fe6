namespace Playtime.Ui;

/// <summary>Sorting orders, back to front.</summary>
public static class UiLayers
{
    public const int Background = -100;
    public const int Board = -50;
    public const int Panel = 0;
    public const int Piece = 10;
    public const int Tile = 20;
    public const int TilePicture = 21;
    public const int Text = 30;
    public const int Button = 40;
    public const int Mascot = 50;
    public const int Held = 60;
}
