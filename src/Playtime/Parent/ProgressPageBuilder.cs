/*
 * Builds the progress page and its clear question as two popups on the canvas, and wires both to
 * one ProgressPage component. The component is created first, because the popups and buttons take
 * its methods as callbacks; the finished labels, bars and buttons are then handed back to it
 * through its fields and lists. Text and bars start with placeholder values, and the real figures
 * arrive when the page refreshes itself on opening. Positions are offsets on the card, with the
 * table left of the centre and the chart and limit buttons right of it.
 */
using System.Numerics;
using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Progress;
using Playtime.Ui;

namespace Playtime.Parent;

/// <summary>
/// The progress page: the table of games on the left, the week's chart, the daily limit and the
/// clear button on the right, and the question that a clear asks first.
/// </summary>
public static class ProgressPageBuilder
{
    public const string PageName = "ProgressPanel";
    public const string ConfirmName = "ClearProgressConfirm";
    public const string ClearName = "clearProgress";
    public const string ConfirmClearName = "confirmClear";
    public const string KeepName = "keepProgress";
    public const string LimitNamePrefix = "limit";
    public const string StickersName = "StickersEarned";
    public const string Title = "Progress";
    public const string ChartCaption = "Minutes played, the last 7 days";
    public const string LimitCaption = "Daily time limit, in minutes";
    public const string LimitNote = "When the time is up, the question in play ends and a rest screen\nsays goodbye for today. Your year of birth gives ten more minutes.";
    public const string ConfirmQuestion = "Clear all progress?\nThe counts and the past days are forgotten; today's time and the limit stay.";

    /// <summary>Above the settings panel, below the rating popup and the gate.</summary>
    public const int Layer = UiLayers.Overlay + 100;

    public static readonly Vector2 Size = new(1220f, 690f);

    /// <summary>
    /// The y of the heading line; the game rows step down from it by RowStep, and the chart caption
    /// shares it so that both halves of the card start level.
    /// </summary>
    private const float TableTop = 236f;
    private const float RowStep = 35f;
    private const float FontSize = 22f;
    /// <summary>
    /// The table's column positions. Left-aligned text is placed by the middle of its box, so the
    /// name column adds 60 to NameX where it is used, for the heading and the names alike.
    /// </summary>
    private const float PictureX = -560f;
    private const float NameX = -440f;
    private const float PlayedX = -250f;
    private const float ShareX = -150f;
    private const float ShareBarX = -30f;
    private const float ShareBarWidth = 110f;
    private const float ChartX = 330f;
    /// <summary>
    /// The line the bars stand on. Each column's origin lies here, and ProgressBar lifts a bar by
    /// half its height to keep its foot on it.
    /// </summary>
    private const float ChartBase = 0f;
    private const float BarStep = 70f;
    private const float LimitY = -140f;
    private static readonly Vector2 LimitButton = new(96f, 90f);

    /// <summary>
    /// Returns the component rather than a popup: the page opens through its gate listener or its
    /// Open method. The content must supply the levels whose pictures the table shows.
    /// </summary>
    public static ProgressPage Build(SceneObject canvas, ContentCatalogue content)
    {
        var engine = canvas.Engine;
        var component = engine.CreateObject(nameof(ProgressPage), canvas).AddComponent<ProgressPage>();
        var page = UiPopup.Create(canvas, PageName).Layer(Layer).Theme(ParentPalette.Theme).Size(Size).Title(Title)
            .Closable(component.Close).Build();
        var card = page.Content!;
        component.page = page;

        BuildTable(card, content, component);
        BuildChart(card, component);
        BuildLimit(card, component);
        UiTextButton.Create(card, ClearName, "Clear progress").At(-380f, -290f).Size(320f, 90f).Quiet()
            .OnClick(component.AskClear).Build();
        // Starts empty; Refresh writes the sticker count into it.
        component.stickers = UiText.Create(card, StickersName, string.Empty).At(-60f, -290f).Box(new Vector2(260f, 40f))
            .FontSize(FontSize).Align(TextAlignment.Left).Build();

        // Sits 50 layers above the page so that the question covers it. Closing it by its own
        // close control counts as keeping the progress, so only the Clear button clears anything.
        var confirm = UiPopup.Create(canvas, ConfirmName).Layer(Layer + 50).Theme(ParentPalette.Theme).Size(820f, 380f)
            .Title("Clear progress").Closable(component.KeepProgress).Build();
        UiText.Create(confirm.Content!, "ConfirmQuestion", ConfirmQuestion).At(0f, 30f).FontSize(26f).Build();
        UiTextButton.Create(confirm.Content!, KeepName, "Keep it").At(-170f, -110f).Size(280f, 96f).Quiet()
            .OnClick(component.KeepProgress).Build();
        UiTextButton.Create(confirm.Content!, ConfirmClearName, "Clear").At(170f, -110f).Size(280f, 96f)
            .OnClick(component.Clear).Build();
        component.confirm = confirm;
        return component;
    }

    private static void BuildTable(SceneObject card, ContentCatalogue content, ProgressPage component)
    {
        var muted = ParentPalette.Muted;
        Heading(card, "HeadGame", "Game", new Vector2(NameX + 60f, TableTop), 180f, TextAlignment.Left);
        Heading(card, "HeadPlayed", "Played", new Vector2(PlayedX, TableTop), 110f, TextAlignment.Center);
        Heading(card, "HeadShare", "Right first time", new Vector2(ShareX + 60f, TableTop), 260f, TextAlignment.Center);
        // The text order is resolved once for the card, and the bars are placed relative to it:
        // track at order - 2, filled part at order - 1, words on top.
        var order = UiLayers.Resolve(card, UiLayers.Text);
        foreach (var game in GameTable.Games)
        {
            // The extra one leaves the heading's line free: number 0 gives 236 - 35 = 201 and
            // number 1 gives 166.
            var y = TableTop - RowStep * (game.Number + 1);
            var rowObject = UiParts.Child(card, "ProgressRow" + game.Number, new Vector2(0f, y));
            var row = rowObject.AddComponent<ProgressRow>();
            // Refresh uses this number to fetch the matching record, so it must be set before the
            // page is first opened.
            row.Game = game.Number;
            // A game without a matching level in the content keeps its row and simply has no
            // picture.
            if (content.Levels.FirstOrDefault(l => l.Level == game.Number) is { } tile)
                UiParts.Image(UiParts.Child(rowObject, "Picture", new Vector2(PictureX, 0f)), card.Engine.Resources.LoadSprite(tile.Picture), new Vector2(30f, 30f), order);
            var name = UiParts.Label(UiParts.Child(rowObject, "Name", new Vector2(NameX + 60f, 0f)), game.Title, FontSize, ParentPalette.Ink, false, new Vector2(180f, RowStep), order);
            name.Alignment = TextAlignment.Left;
            // The starting texts "0" and "-" are what ProgressRow shows for a game with no
            // finished questions.
            row.played = UiParts.Label(UiParts.Child(rowObject, "Played", new Vector2(PlayedX, 0f)), "0", FontSize, ParentPalette.Ink, true, new Vector2(110f, RowStep), order);
            row.share = UiParts.Label(UiParts.Child(rowObject, "Share", new Vector2(ShareX, 0f)), "-", FontSize, muted, false, new Vector2(90f, RowStep), order);
            var track = UiParts.Child(rowObject, "ShareTrack", new Vector2(ShareBarX, 0f));
            UiParts.Panel(track, new Vector2(ShareBarWidth, 12f), ParentPalette.Quiet, 6f, order - 2);
            // Starts with no width. ProgressRow later sets the width and shifts the bar so that
            // its left end stays at the track's left end, which is why it is a child of the track.
            row.shareBar = UiParts.Panel(UiParts.Child(track, "ShareBar"), new Vector2(0f, 12f), ParentPalette.On, 6f, order - 1);
            // Replaces the row's own default of 120. It must equal the width of the track, or a
            // share of 100% would not end at the track's edge.
            row.shareBarWidth = ShareBarWidth;
            component.rows.Add(row);
        }
    }

    private static void BuildChart(SceneObject card, ProgressPage component)
    {
        Heading(card, "ChartCaption", ChartCaption, new Vector2(ChartX, TableTop), 520f, TextAlignment.Center);
        var order = UiLayers.Resolve(card, UiLayers.Text);
        // The number of bars also decides how many days Refresh asks the store for, and
        // ChartCaption names the same seven days, so these change together.
        const int days = 7;
        UiParts.Panel(UiParts.Child(card, "ChartBase", new Vector2(ChartX, ChartBase - 2f)), new Vector2(days * BarStep, 3f), ParentPalette.Line, 1f, order - 3);
        for (var i = 0; i < days; i++)
        {
            // Centres the columns on ChartX: day 0 lands at 330 - 3 * 70 = 120, day 3 at 330 and
            // day 6 at 540. Later days stand further right, with today last.
            var column = UiParts.Child(card, "ChartDay" + i, new Vector2(ChartX + (i - (days - 1) / 2f) * BarStep, ChartBase));
            var bar = column.AddComponent<ProgressBar>();
            // One unit high until Show gives it a height; the width comes from the component,
            // which Show applies again.
            bar.bar = UiParts.Panel(UiParts.Child(column, "Bar"), new Vector2(bar.width, 1f), ParentPalette.Accent, 6f, order - 2);
            bar.minutes = UiParts.Label(UiParts.Child(column, "Minutes"), "0", 20f, ParentPalette.Ink, true, new Vector2(BarStep, 28f), order);
            bar.day = UiParts.Label(UiParts.Child(column, "Day", new Vector2(0f, -22f)), string.Empty, 20f, ParentPalette.Muted, false, new Vector2(BarStep, 28f), order);
            component.bars.Add(bar);
        }
    }

    private static void BuildLimit(SceneObject card, ProgressPage component)
    {
        Heading(card, "LimitCaption", LimitCaption, new Vector2(ChartX, LimitY + 78f), 520f, TextAlignment.Center);
        var choices = ProgressStore.LimitChoices;
        // The choice count is passed for both of the first two arguments, and the gap is
        // horizontal only, so the buttons form one row around ChartX.
        var positions = UiGrid.Positions(choices.Count, choices.Count, LimitButton, new Vector2(12f, 0f), new Vector2(ChartX, LimitY));
        for (var i = 0; i < choices.Count; i++)
        {
            // Declared inside the loop so that each click handler keeps its own value; capturing i
            // instead would leave the handlers sharing one variable that has run past the end.
            var minutes = choices[i];
            // A limit of zero means no limit, so its button reads "Off" while its object is still
            // named "limit0".
            var label = minutes == 0 ? "Off" : minutes.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Added in the order of LimitChoices, because ShowLimit finds the chosen button by
            // index.
            component.limitButtons.Add(UiTextButton.Create(card, LimitNamePrefix + minutes, label).At(positions[i]).Size(LimitButton).Quiet()
                .OnClick(() => component.ChooseLimit(minutes)).Build());
        }

        UiText.Create(card, "LimitNote", LimitNote).At(ChartX, LimitY - 110f).FontSize(19f).Color(ParentPalette.Muted).Build();
    }

    private static TextLabel Heading(SceneObject card, string name, string text, Vector2 at, float width, TextAlignment alignment) =>
        UiText.Create(card, name, text).At(at).Box(new Vector2(width, 34f)).FontSize(FontSize).Bold().Align(alignment).Build();
}
