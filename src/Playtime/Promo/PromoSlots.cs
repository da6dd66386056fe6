namespace Playtime.Promo;

/// <summary>
/// The promotion file's 31 pictures, by slot number 1 to 31: the key of each slot's name, of its
/// picture's address, and which place on the panel it fills. Slot k lives at index k - 1.
/// </summary>
public static class PromoSlots
{
    public const int Count = 31;

    /// <summary>The fixed pictures come first; slots 8 to 31 are the twelve tiles, a background then an icon each.</summary>
    public const int FixedCount = 7;

    public const int TileCount = 12;

    /// <summary>The featured app's download button passes 1; the tiles pass 2 to 13.</summary>
    public const int FeaturedLink = 1;

    private static readonly string[] NameKeys =
    [
        "image1Background", "image2Header", "image3CloseButton", "image4app1", "image5DownloadButton",
        "image6MidBanner", "image7MidTitle",
        "image8GameBg", "image9app2", "image10GameBg", "image11app3", "image12GameBg", "image13app4",
        "image14GameBg", "image15app5", "image16GameBg", "image17app6", "image18GameBg", "image19app7",
        "image20GameBg", "image21app8", "image22GameBg", "image23app9", "image24GameBg", "image25app10",
        "image26GameBg", "image27app11", "image28GameBg", "image29app12", "image30GameBg", "image31app13",
    ];

    /// <summary>The key of slot <paramref name="slot"/>'s name, for example "image9app2".</summary>
    public static string NameKey(int slot) => NameKeys[slot - 1];

    /// <summary>The key of slot <paramref name="slot"/>'s picture address, for example "image9DownloadURL".</summary>
    public static string DownloadKey(int slot) => "image" + slot + "DownloadURL";

    /// <summary>The key of the store link an app button opens, for example "image2LinkURLGplay".</summary>
    public static string LinkKey(int button) => "image" + button + "LinkURLGplay";

    /// <summary>The tile (0 to 11) whose background slot this is, or -1.</summary>
    public static int TileOfBackground(int slot) => slot > FixedCount && (slot - FixedCount) % 2 == 1 ? (slot - FixedCount - 1) / 2 : -1;

    /// <summary>The tile (0 to 11) whose icon slot this is, or -1.</summary>
    public static int TileOfIcon(int slot) => slot > FixedCount && (slot - FixedCount) % 2 == 0 ? (slot - FixedCount - 2) / 2 : -1;

    /// <summary>The link number tile <paramref name="tile"/> (0 to 11) passes: 2 to 13.</summary>
    public static int TileLink(int tile) => tile + 2;
}
