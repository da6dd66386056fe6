/*
 * Decides which links the settings panel offers, by testing each entry of a fixed table against
 * the deployment's settings. Shown keeps the table's order, so moving a row moves its button.
 */
using Playtime.Settings;

namespace Playtime.Parent;

/// <summary>The settings panel's links, in the order they stand; one without its deployment setting is left out.</summary>
public static class LinkButtons
{
    /// <summary>
    /// The store page needs both its address and the app id; either one empty hides it.
    /// </summary>
    public static readonly IReadOnlyList<LinkButton> All =
    [
        new(SettingButtons.RateMe, "Store page", s => s.StoreDetailsAddress.Length > 0 && s.StoreAppId.Length > 0),
        new(SettingButtons.MoreGames, "More games", s => s.DeveloperPage.Length > 0),
        new(SettingButtons.MoreApps, "Our website", s => s.MakerSite.Length > 0),
        new(SettingButtons.LikeUs, "Follow us", s => s.SocialPage.Length > 0),
        new(SettingButtons.Privacy, "Privacy policy", s => s.PrivacyPage.Length > 0),
        new(SettingButtons.ContactUs, "Contact us", s => s.SupportAddress.Length > 0),
    ];

    public static IReadOnlyList<LinkButton> Shown(ParentSettings settings) => All.Where(link => link.IsSet(settings)).ToList();
}
