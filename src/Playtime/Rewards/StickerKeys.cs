namespace Playtime.Rewards;

/// <summary>The preference keys of the sticker book: one group per placed sticker, numbered from 1.</summary>
public static class StickerKeys
{
    public const string NumberOfStickers = "numberOfStickers";

    public static string ListNumber(int i) => "savedStickerListNumber" + i;

    public static string X(int i) => "savedSticker" + i + "x";

    public static string Y(int i) => "savedSticker" + i + "y";

    public static string Z(int i) => "savedSticker" + i + "z";
}
