/*
 * Builds the credits popup from the shipped credits, one block under another, with the heading on
 * the left and the maker and license on the right. A running top position moves down by each
 * block's height, so blocks of different length do not need fixed places. Closing is passed to the
 * settings controller, while the site button goes to the credits controller, which asks the gate
 * before anything opens.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Settings;
using Playtime.Ui;

namespace Playtime.Parent;

/// <summary>The credits panel: who made the pictures, the voice, the font and the music, and a way to the maker's site.</summary>
public static class CreditsPanelBuilder
{
    public const string PanelName = "CreditsPanel";
    public const string SiteButtonName = "creditSite";
    public const string Title = "Credits";

    public static readonly Vector2 Size = new(1160f, 700f);

    private const float FirstLineY = 236f;
    private const float LineStep = 31f;
    private const float CreditGap = 22f;
    private const float FontSize = 25f;
    private const float HeadingX = -420f;
    private static readonly Vector2 HeadingBox = new(260f, 80f);
    private const float DetailX = 130f;
    private static readonly Vector2 DetailBox = new(800f, 120f);
    private static readonly Vector2 SiteButtonAt = new(0f, -276f);

    public static UiPopup Build(SceneObject parent, SettingController settings, CreditController credits, ParentSettings links)
    {
        var popup = UiPopup.Create(parent, PanelName).Layer(UiLayers.Overlay).Theme(ParentPalette.Theme).Size(Size)
            .Title(Title).Closable(() => settings.BtnTapped(SettingButtons.CloseCredits)).Build();
        var card = popup.Content!;

        var top = FirstLineY;
        for (var i = 0; i < ShippedCredits.All.Count; i++)
        {
            var credit = ShippedCredits.All[i];
            var text = credit.Who + "\n" + credit.License;
            // Only written line breaks count. A line that wraps inside its box is not seen here
            // and could run into the next credit.
            var lines = text.Count(c => c == '\n') + 1;
            // top is the middle of the block's first line, and the text is placed by the middle of
            // the block. With two lines the first credit sits at 236 - 31 / 2 = 220.5, and the
            // next top is 236 - (62 + 22) = 152.
            var centre = top - (lines - 1) * LineStep / 2f;
            UiText.Create(card, "CreditHeading" + i, credit.What).At(HeadingX, centre).FontSize(FontSize).Bold()
                .Box(HeadingBox).Align(TextAlignment.Left).Build();
            UiText.Create(card, "Credit" + i, text).At(DetailX, centre).FontSize(FontSize)
                .Box(DetailBox).Align(TextAlignment.Left).Build();
            top -= lines * LineStep + CreditGap;
        }

        // With no site set the button is left out, so no one passes the gate only to have nothing
        // open.
        if (links.MakerSite.Length > 0)
        {
            UiTextButton.Create(card, SiteButtonName, "Visit our website").At(SiteButtonAt).Size(360f, 96f)
                .OnClick(() => credits.creditEvent(0)).Build();
        }

        return popup;
    }
}
