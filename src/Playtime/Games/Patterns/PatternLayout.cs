using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Games.Patterns;

/// <summary>
/// Where the row and the answer buttons sit, in UI units on the canvas: the row of five across the
/// top of the board, the three buttons well apart across its bottom.
/// </summary>
public static class PatternLayout
{
    public static readonly float[] PlaceColumns = [-372f, -186f, 0f, 186f, 372f];
    public const float RowY = 92f;

    public static readonly float[] ButtonColumns = [-250f, 0f, 250f];
    public const float ButtonY = -188f;

    /// <summary>Places and buttons share one size, so the flown button covers the gap exactly.</summary>
    public const float CardSide = 164f;
    public const float PictureSide = 128f;
    public const float CardRadius = 30f;

    /// <summary>A card this round is a disc.</summary>
    public const float RoundRadius = CardSide / 2f;
    public const float CardEdge = 8f;
    public const float ShadowDrop = 6f;

    /// <summary>The gap wears the party colour: it is the place the child is asked to fill.</summary>
    public static readonly Color32 GapFrame = UiPalette.Party;

    /// <summary>Once the right picture has landed in it, the gap turns green: the row is done.</summary>
    public static readonly Color32 FilledFrame = new(76, 196, 112, 255);

    public static readonly Color32 ButtonFrame = UiPalette.Accents[1];

    public static UiCardStyle Frame(Color32 edge, float radius) => new(UiPalette.Card, edge, UiPalette.Shadow, radius, CardEdge, ShadowDrop);

    public static Vector2 Place(int k) => new(PlaceColumns[k], RowY);

    public static Vector2 Button(int k) => new(ButtonColumns[k], ButtonY);
}
