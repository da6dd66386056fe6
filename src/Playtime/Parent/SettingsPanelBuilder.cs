/*
 * Builds the settings popup in one pass and wires it to a SettingController. Every control, the
 * close button included, reports a tap by passing its SettingButtons name to BtnTapped, so the
 * panel itself decides nothing about what a tap does. In the other direction, Build stores the
 * music label, the music toggle's setter and the version text in the controller's fields.
 * ParentSettings only decides which links are offered and whether the rating button appears.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Settings;
using Playtime.Ui;

namespace Playtime.Parent;

/// <summary>
/// The settings panel, a plain grown-up's page: the music switch and the version on top, the links
/// (each behind the gate) in the middle, the other pages and quitting at the bottom.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string PanelName = "SettingsPanel";
    public const string MusicTextName = "MusicText";
    public const string VersionName = "Version";

    public static readonly Vector2 Size = new(1140f, 660f);
    public const string Title = "Settings for grown-ups";
    public const string LinksCaption = "Links open in your browser after a grown-up's check.";

    private const float RowY = 168f;
    private const float CaptionY = 104f;
    private static readonly Vector2 LinkSize = new(340f, 96f);
    private static readonly Vector2 LinkGap = new(22f, 20f);
    private static readonly Vector2 LinksCentre = new(0f, -44f);
    private static readonly Vector2 ActionSize = new(240f, 96f);
    private const float ActionsY = -230f;
    public const string AccessLabel = "Keys or a switch";
    private static readonly Vector2 AccessAt = new(290f, RowY);
    private static readonly Vector2 AccessSize = new(400f, 96f);
    private static readonly Vector2 VersionAt = new(-80f, -302f);

    /// <summary>The bottom row, left to right; another page of the parent area is one more entry here.</summary>
    public static readonly IReadOnlyList<PanelAction> Actions =
    [
        new(SettingButtons.Progress, "Progress"),
        new(SettingButtons.Credits, "Credits"),
        new(SettingButtons.RateUs, "Rate us"),
        new(SettingButtons.Quit, "Quit Playtime"),
    ];

    public static UiPopup Build(SceneObject parent, SettingController controller, ParentSettings settings)
    {
        var popup = UiPopup.Create(parent, PanelName).Layer(UiLayers.Overlay).Theme(ParentPalette.Theme).Size(Size)
            .Title(Title).Closable(() => controller.BtnTapped(SettingButtons.CloseSettings)).Build();
        var card = popup.Content!;

        // The toggle's new value is discarded: the controller learns only that the music control
        // was tapped, and gets music.Set below as its way to set what the toggle shows.
        var music = UiToggle.Create(card, SettingButtons.Music, "Music").At(-260f, RowY).Size(480f, 96f)
            .OnChanged(_ => controller.BtnTapped(SettingButtons.Music)).Build();
        music.StateLabel!.SceneObject.Name = MusicTextName;
        controller.musicText = music.StateLabel.SceneObject;
        controller.musicShown = music.Set;

        UiTextButton.Create(card, SettingButtons.Access, AccessLabel).At(AccessAt).Size(AccessSize).Quiet()
            .OnClick(() => controller.BtnTapped(SettingButtons.Access)).Build();

        UiText.Create(card, "VersionCaption", "Version").At(VersionAt).Box(new Vector2(140f, 36f)).FontSize(26f).Bold()
            .Align(TextAlignment.Right).Build();
        // Starts empty, and the reference goes to the controller. The offset from VersionAt is
        // horizontal only, which keeps the value level with its caption.
        controller.vertext = UiText.Create(card, VersionName, string.Empty).At(VersionAt + new Vector2(160f, 0f)).Box(new Vector2(160f, 36f))
            .FontSize(26f).Color(ParentPalette.Muted).Align(TextAlignment.Left).Build();

        var links = LinkButtons.Shown(settings);
        if (links.Count > 0)
            UiText.Create(card, "LinksCaption", LinksCaption).At(0f, CaptionY).FontSize(28f).Color(ParentPalette.Muted).Build();
        // Three columns fit the panel: 3 × 340 plus two gaps of 22 is 1064, against a width of
        // 1140. A fourth would not.
        var linkPositions = UiGrid.Positions(links.Count, 3, LinkSize, LinkGap, LinksCentre);
        for (var i = 0; i < links.Count; i++)
        {
            // The handler needs its own copy of the name. A lambda capturing i would share the one
            // loop variable and, when tapped later, read links[links.Count], past the end.
            var name = links[i].Name;
            UiTextButton.Create(card, name, links[i].Label).At(linkPositions[i]).Size(LinkSize)
                .OnClick(() => controller.BtnTapped(name)).Build();
        }

        // Filtering comes before the positions are computed, so a missing rating button leaves no
        // hole. The column count equals the button count, which keeps one row: four buttons take 4
        // × 240 + 3 × 22 = 1026, three take 764. A fifth would need 1288 and overflow the panel's
        // 1140.
        var actions = Actions.Where(action => action.Name != SettingButtons.RateUs || CanRate(settings)).ToList();
        var actionPositions = UiGrid.Positions(actions.Count, actions.Count, ActionSize, LinkGap, new Vector2(0f, ActionsY));
        for (var i = 0; i < actions.Count; i++)
        {
            var name = actions[i].Name;
            UiTextButton.Create(card, name, actions[i].Label).At(actionPositions[i]).Size(ActionSize).Quiet()
                .OnClick(() => controller.BtnTapped(name)).Build();
        }

        return popup;
    }

    /// <summary>A rating leads to the support mail or the store page; with neither set there is nothing to rate with.</summary>
    public static bool CanRate(ParentSettings settings) =>
        settings.SupportAddress.Length > 0 || (settings.StoreDetailsAddress.Length > 0 && settings.StoreAppId.Length > 0);
}
