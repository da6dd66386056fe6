using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Games.MissingNumber;

/// <summary>
/// Where the row and the number buttons sit, in UI units on the canvas. The boxes stand 186 UI
/// units (2.6 world units) apart, so a button let go within one world unit of one box is always
/// more than one unit from every other.
/// </summary>
public static class MissingNumLayout
{
    public static readonly float[] BoxColumns = [-372f, -186f, 0f, 186f, 372f];
    public const float RowY = 92f;

    /// <summary>Slot 4 is never offered: it waits out of sight under the middle of the tray.</summary>
    public static readonly float[] SlotColumns = [-360f, -120f, 120f, 360f, 0f];
    public const float SlotY = -188f;

    /// <summary>
    /// A button counts as dropped on a box when its centre is within one world unit (72 UI units) of
    /// the box's: the box is drawn inside that reach, corners included, so a button whose centre
    /// lies anywhere on the drawn box is judged on it, and one just off its edge is not.
    /// </summary>
    public const float BoxSide = 132f;
    public const float BoxRadius = 54f;
    public const float ButtonSide = 132f;
    public const float PictureSide = 100f;
    public const float ButtonPictureSide = 112f;
    public const float CardRadius = 30f;
    public const float CardEdge = 8f;
    public const float ShadowDrop = 6f;

    public static readonly Color32 RowFrame = UiPalette.Accents[3];
    public static readonly Color32 ButtonFrame = UiPalette.Accents[1];
    public static readonly MissingNumLook Look = new(RowFrame, UiPalette.Party, new Color32(76, 196, 112, 255));

    public static UiCardStyle Frame(Color32 edge) => new(UiPalette.Card, edge, UiPalette.Shadow, CardRadius, CardEdge, ShadowDrop);

    public static UiCardStyle BoxFrame(Color32 edge) => new(UiPalette.Card, edge, UiPalette.Shadow, BoxRadius, CardEdge, ShadowDrop);

    public static Vector2 Box(int i) => new(BoxColumns[i], RowY);

    public static Vector2 Slot(int i) => new(SlotColumns[i], SlotY);
}
