using System.Numerics;

namespace Playtime.Promo;

/// <summary>
/// Where the promotion panel's 31 pictures sit, in UI units on the canvas: the header and the close
/// button across the top, the featured app and its download button on the left, the middle banner
/// and twelve app tiles with their names on the right.
/// </summary>
public static class PromoPanelLayout
{
    public static readonly Vector2 ScreenSize = new(1280f, 720f);

    public static readonly Vector2 HeaderPosition = new(0f, 300f);
    public static readonly Vector2 HeaderSize = new(760f, 100f);

    public static readonly Vector2 ClosePosition = new(575f, 300f);
    public const float CloseSide = 110f;

    public static readonly Vector2 FeaturedPosition = new(-330f, 40f);
    public const float FeaturedSide = 400f;
    public static readonly Vector2 DownloadPosition = new(-330f, -242f);
    public static readonly Vector2 DownloadSize = new(300f, 110f);

    public static readonly Vector2 BannerPosition = new(300f, 200f);
    public static readonly Vector2 BannerSize = new(620f, 80f);
    public static readonly Vector2 BannerTitleSize = new(520f, 56f);

    public static readonly float[] TileColumns = [70f, 230f, 390f, 550f];
    public static readonly float[] TileRows = [82f, -84f, -250f];
    public const float TileSide = 120f;
    public const float IconSide = 92f;
    public const float NameDrop = 76f;
    public const float NameSize = 26f;
    public static readonly Vector2 NameBox = new(156f, 30f);

    /// <summary>The most characters of a name that fit under a tile at <see cref="NameSize"/>, with room to spare (about 0.31 of the size each).</summary>
    public const int NameFullLength = 16;
    public const float NameSmallest = 16f;
    private const string Cut = "...";

    /// <summary>
    /// A remote app name as its tile shows it: a longer name is set smaller to stay within its tile's
    /// column, and one too long even at the smallest size is cut short, so it never runs into its neighbour.
    /// </summary>
    public static (string Text, float Size) NameLook(string name)
    {
        if (name.Length <= NameFullLength)
            return (name, NameSize);
        var size = Math.Max(NameSmallest, NameSize * NameFullLength / name.Length);
        var fits = (int)(NameFullLength * NameSize / size);
        return name.Length <= fits ? (name, size) : (name[..(fits - Cut.Length)].TrimEnd() + Cut, size);
    }

    /// <summary>The ready button on the title screen, out of the children's way.</summary>
    public static readonly Vector2 ReadyPosition = new(-520f, 300f);
    public static readonly Vector2 ReadySize = new(200f, 90f);

    public static Vector2 TilePosition(int tile) =>
        new(TileColumns[tile % TileColumns.Length], TileRows[tile / TileColumns.Length]);
}
