using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Rewards;

/// <summary>Where the sticker book's pieces sit, in world units.</summary>
public static class StickerLayout
{
    public static readonly Vector3[] ChoicePositions =
    [
        new(-1.5f, -3f, 0f),
        new(0.5f, -3f, 0f),
        new(2.5f, -3f, 0f),
        new(4.5f, -3f, 0f),
    ];

    /// <summary>About 120 reference pixels: easy to pick up, and the four choices stay well apart.</summary>
    public const float StickerSize = 1.7f;

    /// <summary>Released with its centre inside this area (the page with its frame) a sticker is placed; anywhere else it goes back.</summary>
    public static readonly StickerPage Page = new(new Vector2(-7.2f, -1.8f), new Vector2(7.2f, 4.2f));

    /// <summary>The frame round the page, in world units (10 reference pixels).</summary>
    public const float FrameWidth = 10f / UiCanvas.UnitsPerWorldUnit;

    /// <summary>The paper inside the frame: a placed sticker lies wholly on it.</summary>
    public static readonly StickerPage Sheet = Page.Shrunk(FrameWidth);

    /// <summary>The choices in the tray draw above the page's stickers; a placed one joins the page's layer, newest on top.</summary>
    public const int PlacedOrder = UiLayers.Piece;
    public const int ChoiceOrder = UiLayers.Piece + 1;

    /// <summary>Far more than a child places in years, and few enough that the page opens at once.</summary>
    public const int DefaultMaxOnPage = 500;

    public const float ReturnSeconds = 0.35f;

    /// <summary>The places on the page a sticker held by keys or a switch can go: a grid spread over the sheet.</summary>
    public const int SpotColumns = 6;
    public const int SpotRows = 3;

    public const float HeldScale = 1.15f;

    public const float SettleSeconds = 0.2f;
}
