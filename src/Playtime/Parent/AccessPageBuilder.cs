/*
 * Lays out the ways-to-play page and ties its controls to an AccessPage component. The component
 * is created first because the popup and the buttons need its methods as handlers; it then
 * receives the popup, the buttons and the key label in return. Nothing is marked as chosen here:
 * that happens when the page opens. Button positions in the component's lists carry meaning, so
 * the loops must add them in table order.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Parent;

/// <summary>The page of ways to play: the three modes in a row, the scanning speeds, the switch key and how to change it.</summary>
public static class AccessPageBuilder
{
    public const string PageName = "AccessPanel";
    public const string Title = "Keys or a switch";
    public const string ModeNamePrefix = "mode";
    public const string SpeedNamePrefix = "scan";
    public const string SwitchKeyName = "SwitchKey";
    public const string ChooseKeyName = "chooseSwitchKey";
    public const string ModesCaption = "How your child plays";
    public const string SpeedCaption = "Play with one switch: the focus moves on every";
    public const string Note = "Keys: the arrows and Tab move the focus, Enter or Space presses.\nOne switch: the focus moves by itself; the switch presses.\nThe mouse and the touch screen always work too.";

    /// <summary>Above the settings panel, below the gate.</summary>
    public const int Layer = UiLayers.Overlay + 100;

    public static readonly Vector2 Size = new(1100f, 640f);

    /// <summary>
    /// AccessPage marks button i when the mode's enum number is i, so this order must follow the
    /// numbers of AccessMode. Moving a row would still choose the right mode but highlight the
    /// wrong button.
    /// </summary>
    public static readonly IReadOnlyList<(AccessMode Mode, string Label)> Modes =
    [
        (AccessMode.Pointer, "Touch or mouse"),
        (AccessMode.Keys, "Play with keys"),
        (AccessMode.Switch, "Play with one switch"),
    ];

    /// <summary>
    /// Three of these with two gaps of 20 take 3 * 330 + 2 * 20 = 1030 of the page's 1100 width, so
    /// a fourth mode or a wider button needs a new layout.
    /// </summary>
    private static readonly Vector2 ModeSize = new(330f, 96f);
    private static readonly Vector2 SpeedSize = new(130f, 96f);
    private static readonly Vector2 Gap = new(20f, 0f);
    private const float ModesY = 110f;
    private const float SpeedY = -45f;
    private const float KeyY = -165f;

    public static AccessPage Build(SceneObject canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // The component sits on its own object beside the popup, so hiding the popup does not
        // switch off the listener that opens it again.
        var component = canvas.Engine.CreateObject(nameof(AccessPage), canvas).AddComponent<AccessPage>();
        var page = UiPopup.Create(canvas, PageName).Layer(Layer).Theme(ParentPalette.Theme).Size(Size).Title(Title)
            .Closable(component.Close).Build();
        var card = page.Content!;
        component.page = page;

        // Captions stand 72 above the middle of their row: 110 + 72 = 182 here, and -45 + 72 = 27
        // for the speeds.
        Caption(card, "ModesCaption", ModesCaption, ModesY + 72f);
        var modeAt = UiGrid.Positions(Modes.Count, Modes.Count, ModeSize, Gap, new Vector2(0f, ModesY));
        for (var i = 0; i < Modes.Count; i++)
        {
            // Copied for the handler: a for loop has one i for all its turns, so a click reading
            // Modes[i] later would find i at 3, past the end.
            var mode = Modes[i].Mode;
            component.modeButtons.Add(UiTextButton.Create(card, ModeNamePrefix + mode, Modes[i].Label).At(modeAt[i]).Size(ModeSize).Quiet()
                .OnClick(() => component.ChooseMode(mode)).Build());
        }

        Caption(card, "SpeedCaption", SpeedCaption, SpeedY + 72f);
        var speeds = AccessChoice.ScanSpeeds;
        var speedAt = UiGrid.Positions(speeds.Count, speeds.Count, SpeedSize, Gap, new Vector2(0f, SpeedY));
        for (var i = 0; i < speeds.Count; i++)
        {
            var seconds = speeds[i];
            // The object's name is the speed label without its " s", so a label of "2 s" would
            // give "scan2"; the visible text keeps the unit.
            component.speedButtons.Add(UiTextButton.Create(card, SpeedNamePrefix + AccessChoice.SpeedLabel(seconds).Replace(" s", "", StringComparison.Ordinal),
                    AccessChoice.SpeedLabel(seconds)).At(speedAt[i]).Size(SpeedSize).Quiet()
                .OnClick(() => component.ChooseSpeed(seconds)).Build());
        }

        // Starts empty because AccessPage.Show writes the current key each time the page opens.
        component.switchKeyText = UiText.Create(card, SwitchKeyName, string.Empty).At(-200f, KeyY).Box(new Vector2(420f, 40f))
            .FontSize(30f).Build();
        UiTextButton.Create(card, ChooseKeyName, "Choose the switch").At(230f, KeyY).Size(360f, 96f).Quiet()
            .OnClick(component.ChooseSwitchKey).Build();
        UiText.Create(card, "AccessNote", Note).At(0f, -262f).FontSize(22f).Color(ParentPalette.Muted).Build();
        return component;
    }

    private static void Caption(SceneObject card, string name, string text, float y) =>
        UiText.Create(card, name, text).At(0f, y).Box(new Vector2(900f, 36f)).FontSize(26f).Bold().Build();
}
