/*
 * Lays out the toolkit's widgets through their builders, with sample values and no app logic
 * behind them. Register gives the engine three scenes that share Build and differ only in the
 * popup function passed in: none, Gate or ChildPopup. Build puts the background, the child's side
 * and the grown-up's page on one canvas and runs the popup function last, over the finished
 * screen. In the page and the popups the container is built first, and its object becomes the
 * parent of the widgets inside.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Desktop.Showcase;

/// <summary>
/// Every widget of the app's toolkit on one screen, the child's on the left and the grown-up's on
/// the right, for judging them by eye; its twins show a grown-up's and a child's popup open over it.
/// </summary>
public static class WidgetsScene
{
    public const string Name = "Widgets";

    public const string PopupName = "WidgetsPopup";

    public const string ChildPopupName = "WidgetsChildPopup";

    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register(Name, scene => Build(scene, null));
        engine.Scenes.Register(PopupName, scene => Build(scene, Gate));
        engine.Scenes.Register(ChildPopupName, scene => Build(scene, ChildPopup));
    }

    private static void Build(Scene scene, Action<SceneObject>? popup)
    {
        var canvas = UiCanvas.Create(scene);
        UiBackground.Add(scene, canvas, "images/backgrounds/menu");
        ChildSide(canvas);
        ParentPage(canvas);
        popup?.Invoke(canvas);
    }

    /// <summary>
    /// The widgets given a size here end at x = -20 or further left, because the page beside them
    /// begins at 320 - 310 = 10. The score panel, 580 wide at -310, spans -600 to -20.
    /// </summary>
    private static void ChildSide(SceneObject canvas)
    {
        UiRoundButton.Create(canvas, "BackButton", "images/buttons/back").At(-570, 290).Size(100).AsBack().Build();
        UiText.Title(canvas, "Widgets", new Vector2(-300, 292), 64);
        // The click handler is empty, so a tap leads nowhere. The cat card leaves out the title,
        // so that both forms of card stand side by side.
        UiCard.Create(canvas, "AppleCard").At(-520, 130).Size(new Vector2(190, 190)).Accent(UiPalette.Accent(0))
            .Picture("images/objects/apple").Title("Apple").OnClick(() => { }).Build();
        UiCard.Create(canvas, "CatCard").At(-310, 130).Size(new Vector2(190, 190)).Accent(UiPalette.Accent(1))
            .Picture("images/objects/cat").OnClick(() => { }).Build();
        UiTextButton.Create(canvas, "PartyButton", "Party!").At(-110, 150).Size(180, 96).Build();
        UiTextButton.Create(canvas, "QuietButton", "Again").At(-110, 40).Size(180, 96).Quiet().Build();
        var stars = UiStarRow.Create(canvas, "Stars").At(-310, -55).Build();
        stars.Show(3);
        var score = UiScorePanel.Create(canvas, "ScorePanel").At(-310, -230).Size(new Vector2(580, 170))
            .Text("You popped 3 bubbles", 46).Build();
        score.Text = "You popped 3 bubbles";
    }

    private static void ParentPage(SceneObject canvas)
    {
        // The page's object is the parent of what follows, so those positions count from the
        // page's centre: the field at -175 lands at 320 - 175 = 145 on the canvas.
        var page = UiCard.Create(canvas, "SettingsPage").At(320, 0).Size(new Vector2(620, 690)).Theme(ParentPalette.Theme)
            .Layer(UiLayers.Panel).Build().SceneObject;
        UiText.Create(page, "PageTitle", "Settings").At(0, 300).FontSize(ParentPalette.Theme.TitleSize).Bold()
            .Theme(ParentPalette.Theme).Build();
        UiToggle.Create(page, "music", "Music").At(0, 200).Size(560, 96).On(true).Theme(ParentPalette.Theme).Build();
        var field = UiTextField.Create(page, "Year").At(-175, 60).Size(220, 96).Hint("Year").DigitsOnly().MaxLength(4)
            .Theme(ParentPalette.Theme).Build();
        // Two of the four digits allowed, so the field is seen half filled and the pad still has
        // room to add to it.
        field.Text = "19";
        UiDigitPad.Create(page, "Pad").At(130, -110).Into(field).Theme(ParentPalette.Theme).Build();
        UiTextButton.Create(page, "rateme", "Rate us").At(-175, -70).Size(220, 96).Theme(ParentPalette.Theme).Build();
        UiTextButton.Create(page, "credits", "Credits").At(-175, -190).Size(220, 96).Quiet().Theme(ParentPalette.Theme).Build();
        UiText.Create(page, "Version", "Version 1.0").At(-175, -290).FontSize(24).Color(ParentPalette.Muted)
            .Theme(ParentPalette.Theme).Build();
    }

    private static void Gate(SceneObject canvas)
    {
        // Opened in the builder chain, because nothing else on this screen opens it. Its layer is
        // the gate's, where the settings page uses the panel's.
        var popup = UiPopup.Create(canvas, "ParentGate").Layer(UiLayers.Gate).Theme(ParentPalette.Theme).Size(900, 600)
            .Title("For grown-ups").Closable().Open().Build();
        var card = popup.Content!;
        UiText.Create(card, "Question", "Please type your year of birth").At(-210, 150).FontSize(30)
            .Box(new Vector2(380, 100)).Build();
        var field = UiTextField.Create(card, "Year").At(-210, 40).Size(300, 96).Hint("Year").DigitsOnly().MaxLength(4).Build();
        field.Text = "1987";
        UiTextButton.Create(card, "Submit", "OK").At(-210, -90).Size(300, 96).Build();
        UiDigitPad.Create(card, "Pad").At(220, -50).Into(field).Build();
    }

    private static void ChildPopup(SceneObject canvas)
    {
        // Sets neither layer nor theme, unlike Gate, so it shows the popup with the toolkit's
        // defaults.
        var popup = UiPopup.Create(canvas, "Choose").Size(820, 560).Title("Your name").Closable().Open().Build();
        var card = popup.Content!;
        var field = UiTextField.Create(card, "Name").At(0, 110).Size(520, 100).Hint("Type your name").MaxLength(12).Build();
        field.Text = "Lou";
        UiToggle.Create(card, "sound", "Sounds").At(0, -20).Size(520, 100).On(true).Build();
        UiTextButton.Create(card, "Done", "Done").At(-140, -170).Size(240, 100).Build();
        UiTextButton.Create(card, "Later", "Later").At(140, -170).Size(240, 100).Quiet().Build();
    }
}
