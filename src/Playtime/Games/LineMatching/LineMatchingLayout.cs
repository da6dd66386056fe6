using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Games.LineMatching;

/// <summary>
/// Where the pieces sit, in UI units on the canvas. Pictures across the top of the board, words
/// across the bottom; every piece is more than two world units (144 UI units) from every other, so a
/// release can never be close enough to two pieces at once.
/// </summary>
public static class LineMatchingLayout
{
    public static readonly float[] Columns = [-360f, -120f, 120f, 360f];
    public const float PictureRow = 100f;
    /// <summary>As far from the board's bottom edge as the pictures are from its top edge.</summary>
    public const float WordRow = -208f;

    /// <summary>
    /// A release counts on a piece when it is less than one world unit (72 UI units) from its centre:
    /// a circle 144 across. The cards are drawn about that size, so what looks like on the card is
    /// judged on it, but for the corners.
    /// </summary>
    public const float CardSide = 148f;
    public const float CardEdge = 8f;
    public const float CardRadius = 30f;
    public const float PictureSide = 116f;
    public const float ShadowDrop = 6f;

    /// <summary>
    /// The word buttons are laid out at the size of their touch area and drawn larger by their scale,
    /// so that what a child sees is exactly what takes the touch: 151 x 90 UI units, as narrow as the
    /// longest word ("rectangle", about 100 units) allows with a margin, so the pill reaches only a
    /// few units past the 144-unit judging circle.
    /// </summary>
    public const float WordScale = 1.8f;

    // In the button's own units, so divided by its scale: 38 UI units round the corners, letters 40 UI
    // units high, as big as "rectangle" (then about 117 units) allows with room inside the frame.
    public const float WordRadius = 21f;
    public const float WordEdge = 4f;
    public const float WordFontSize = 22f;

    /// <summary>The glow round a piece that a release would be judged on: under the card's shadow, over the lines.</summary>
    public const int GlowOrder = UiLayers.LinePiece - 3;

    /// <summary>
    /// Every piece wears the same frame: a colour that differed by pair would tell the answer, and a
    /// coloured word button would fight the colour game's words.
    /// </summary>
    public static readonly Color32 FrameColor = new(196, 176, 255);

    public const float LineWidth = 0.22f;
    public static readonly Color32 LineColor = new(255, 138, 76);
    public static readonly Color32 CorrectColor = new(76, 196, 112);

    public static readonly UiCardStyle PictureCard = new(UiPalette.Card, FrameColor, UiPalette.Shadow, CardRadius, CardEdge, ShadowDrop);
    public static readonly UiCardStyle WordCard = new(UiPalette.Card, FrameColor, UiPalette.Shadow, WordRadius, WordEdge, ShadowDrop);
}
