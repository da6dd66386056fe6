using Playtime.Rewards;

namespace Playtime.Settings;

/// <summary>The sticker book's deployment settings.</summary>
public sealed record StickerSettings
{
    /// <summary>A page larger than this would take seconds to open and could not be seen anyway.</summary>
    public const int MostOnPage = 5000;

    /// <summary>How many saved stickers one page shows at most: the newest, when more were placed.</summary>
    public int MaxOnPage { get; init; } = StickerLayout.DefaultMaxOnPage;

    public static StickerSettings Read(SettingReader stickers) => new()
    {
        MaxOnPage = stickers.Int(nameof(MaxOnPage), StickerLayout.DefaultMaxOnPage, 1, MostOnPage),
    };
}
