/*
 * Builds the rating popup and connects it to a RatePopup component, which keeps the chosen star
 * and asks the gate when the rating is sent. The component is made before the popup because the
 * close control, the stars and the button call its methods. Once the controls exist, their objects
 * and pictures are handed back to it, so that it can repaint the stars and show or hide the panel.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Parent;

/// <summary>The rating popup: a question, five stars in a row and the rate button under them.</summary>
public static class RatePopupBuilder
{
    public const string PopupName = "RatePopup";
    public const string RateButtonName = "RateButton";
    public const string Title = "Rate Playtime";
    public const string Question = "How do you like Playtime?\nTap a star, then send your rating.";
    public const string RateLabel = "Send rating";

    /// <summary>Above the settings panel it is opened from, below the gate it leads to.</summary>
    public const int Layer = UiLayers.Overlay + 200;

    public static readonly Vector2 Size = new(900f, 520f);
    private const float StarSide = 110f;
    private const float StarGap = 24f;
    private static readonly Vector2 QuestionAt = new(0f, 120f);
    private static readonly Vector2 StarsCentre = new(0f, -10f);
    private static readonly Vector2 RateAt = new(0f, -160f);

    public static RatePopup Build(SceneObject canvas)
    {
        var engine = canvas.Engine;
        // Lives on an object of its own beside the popup, so hiding the panel does not deactivate
        // the component that listens for the message to show it.
        var rating = engine.CreateObject(nameof(RatePopup), canvas).AddComponent<RatePopup>();
        var popup = UiPopup.Create(canvas, PopupName).Layer(Layer).Theme(ParentPalette.Theme).Size(Size)
            .Title(Title).Closable(rating.hideRatePopup).Build();
        var card = popup.Content!;

        UiText.Create(card, "RateQuestion", Question).At(QuestionAt).Box(new Vector2(Size.X - 120f, 90f)).Build();
        var stars = UiStarRow.Create(card, "Stars").At(StarsCentre).StarSize(StarSide, StarGap).OnPick(rating.goRateStar).Build();
        // goRateStar compares list positions with the picked index, so the list must run in the
        // order of the star indexes, lowest first.
        rating.stars = stars.Stars;
        rating.fillStar = stars.Filled;
        rating.emptyStar = stars.Empty;

        UiTextButton.Create(card, RateButtonName, RateLabel).At(RateAt).Size(340f, 100f).OnClick(rating.RateBtn).Build();
        // Show and hide requests do nothing until this is set.
        rating.RateUsPanel = popup.SceneObject;
        return rating;
    }
}
