namespace Playtime.Settings;

/// <summary>
/// The parent area's deployment settings: where its links lead, the store ids and title, and the gate.
/// A link whose address is empty hides its button.
/// </summary>
public sealed record ParentSettings
{
    /// <summary>Four digits: the gate reads exactly four characters.</summary>
    public const int FirstYear = 1000;

    public const int LastYear = 9999;

    public const int OldestYearsAgo = 100;

    public const int LatestYearsAgo = 18;

    /// <summary>The maker's page on a social network ("likeus").</summary>
    public string SocialPage { get; init; } = "";

    /// <summary>The store's page listing the maker's apps ("moregames").</summary>
    public string DeveloperPage { get; init; } = "";

    public string PrivacyPage { get; init; } = "";

    /// <summary>The maker's web site ("qmsite").</summary>
    public string MakerSite { get; init; } = "";

    /// <summary>The support mail address, without "mailto:".</summary>
    public string SupportAddress { get; init; } = "";

    /// <summary>The store's details-page address, ending in "id=", to which the store id is appended ("rateme").</summary>
    public string StoreDetailsAddress { get; init; } = "";

    /// <summary>The app's id in the Android app store.</summary>
    public string StoreAppId { get; init; } = "";

    /// <summary>The app's id in the other mobile store; kept for the deployment, not read by the panel.</summary>
    public string OtherStoreAppId { get; init; } = "";

    /// <summary>The app's title in the support mail's subject.</summary>
    public string AppTitle { get; init; } = "Playtime";

    /// <summary>False: every request is approved at once, without asking.</summary>
    public bool GateEnabled { get; init; } = true;

    /// <summary>The smallest accepted year of birth; unset: <see cref="OldestYearsAgo"/> years before the current one.</summary>
    public int? OldestYear { get; init; }

    /// <summary>The largest accepted year of birth; unset: <see cref="LatestYearsAgo"/> years before the current one.</summary>
    public int? LatestYear { get; init; }

    /// <summary>The gate's inclusive range, computed when the gate is built so that it moves with the calendar.</summary>
    public (int Oldest, int Latest) YearRange(int currentYear)
    {
        var oldest = OldestYear ?? currentYear - OldestYearsAgo;
        var latest = LatestYear ?? currentYear - LatestYearsAgo;
        return oldest <= latest ? (oldest, latest) : (currentYear - OldestYearsAgo, currentYear - LatestYearsAgo);
    }

    public static ParentSettings Read(SettingReader parent)
    {
        var defaults = new ParentSettings();
        var oldest = parent.OptionalInt(nameof(OldestYear), FirstYear, LastYear);
        var latest = parent.OptionalInt(nameof(LatestYear), FirstYear, LastYear);
        if (oldest > latest)
        {
            parent.Conflict(nameof(OldestYear), $"{oldest}", $"is after {parent.Path}:{nameof(LatestYear)} {latest}", "computing both from the current year");
            (oldest, latest) = (null, null);
        }
        return new ParentSettings
        {
            SocialPage = parent.Address(nameof(SocialPage)),
            DeveloperPage = parent.Address(nameof(DeveloperPage)),
            PrivacyPage = parent.Address(nameof(PrivacyPage)),
            MakerSite = parent.Address(nameof(MakerSite)),
            SupportAddress = parent.MailAddress(nameof(SupportAddress)),
            StoreDetailsAddress = parent.Address(nameof(StoreDetailsAddress)),
            StoreAppId = parent.PlainId(nameof(StoreAppId)),
            OtherStoreAppId = parent.PlainId(nameof(OtherStoreAppId)),
            AppTitle = parent.Text(nameof(AppTitle), defaults.AppTitle, 100),
            GateEnabled = parent.Bool(nameof(GateEnabled), defaults.GateEnabled),
            OldestYear = oldest,
            LatestYear = latest,
        };
    }
}
