/*
 * Defines the parent area's colours once and combines them into a single theme for cards, buttons,
 * fields and toggles. A widget builder picks up such a theme from the popup around it or from its
 * own Theme call, and otherwise uses UiPalette.Theme.
 */
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// The grown-up's palette: the parent area looks like a settings page, plain and clear, with calm
/// greys and one blue, and nothing that invites a child to tap.
/// </summary>
public static class ParentPalette
{
    public static readonly Color32 Page = new(246, 247, 249, 255);
    public static readonly Color32 Surface = new(255, 255, 255, 255);
    public static readonly Color32 Line = new(214, 218, 225, 255);
    public static readonly Color32 Ink = new(33, 37, 46, 255);
    public static readonly Color32 Muted = new(104, 112, 125, 255);
    public static readonly Color32 Accent = new(38, 110, 220, 255);
    public static readonly Color32 AccentEdge = new(28, 88, 184, 255);
    public static readonly Color32 Quiet = new(232, 235, 240, 255);
    public static readonly Color32 On = new(46, 160, 90, 255);
    public static readonly Color32 Off = new(190, 196, 205, 255);
    /// <summary>
    /// Shadow and Dim are the translucent entries: alpha 30 of 255 is about 12 percent, 150 about
    /// 59 percent.
    /// </summary>
    public static readonly Color32 Shadow = new(20, 30, 50, 30);
    public static readonly Color32 Dim = new(20, 24, 32, 150);

    /// <summary>
    /// Must stay below the colours: static fields are initialised in textual order, so placed
    /// higher it would read them before they are set.
    /// </summary>
    public static readonly UiTheme Theme = new()
    {
        Ink = Ink,
        Dim = Dim,
        Card = new UiCardStyle(Surface, Line, Shadow, CornerRadius: 14f, EdgeWidth: 2f, ShadowDrop: 4f),
        Button = new UiButtonStyle(Accent, AccentEdge, Surface, FontSize: 32f, CornerRadius: 14f, Bold: true),
        QuietButton = new UiButtonStyle(Quiet, Line, Ink, FontSize: 32f, CornerRadius: 14f, Bold: false),
        Field = new UiFieldStyle(Surface, Line, Accent, Ink, Muted, FontSize: 40f, CornerRadius: 12f),
        Toggle = new UiToggleStyle(On, Off, Surface, Ink, FontSize: 32f),
        TitleSize = 40f,
        TextSize = 30f,
    };
}
