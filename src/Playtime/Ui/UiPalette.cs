using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>The soft, bright colours every child's screen shares.</summary>
public static class UiPalette
{
    public static readonly Color32 Ink = new(74, 58, 110, 255);
    public static readonly Color32 White = new(255, 255, 255, 255);
    public static readonly Color32 Card = new(255, 253, 246, 255);
    public static readonly Color32 Shadow = new(60, 40, 90, 46);
    public static readonly Color32 TitleShadow = new(255, 255, 255, 200);
    public static readonly Color32 Page = new(255, 251, 238, 235);
    public static readonly Color32 PageEdge = new(255, 190, 120, 255);
    public static readonly Color32 Pill = new(255, 255, 255, 215);

    /// <summary>A pill that things pass behind (the bubbles rise under the question line): nothing shows through it.</summary>
    public static readonly Color32 SolidPill = new(250, 252, 255, 255);
    public static readonly Color32 Party = new(255, 140, 66, 255);
    public static readonly Color32 Dim = new(60, 40, 90, 120);

    /// <summary>Tile accents in turn, so neighbouring tiles never look alike.</summary>
    public static readonly Color32[] Accents =
    [
        new(255, 182, 193, 255),
        new(166, 216, 255, 255),
        new(186, 232, 170, 255),
        new(255, 214, 140, 255),
        new(208, 186, 255, 255),
        new(140, 226, 214, 255),
    ];

    public static Color32 Accent(int index) => Accents[((index % Accents.Length) + Accents.Length) % Accents.Length];

    /// <summary>Big, rounded and bright: what the child's screens are built from.</summary>
    public static readonly UiTheme Theme = new()
    {
        Ink = Ink,
        Dim = Dim,
        Card = new UiCardStyle(Card, Accents[1], Shadow, CornerRadius: 30f, EdgeWidth: 6f, ShadowDrop: 7f),
        Button = new UiButtonStyle(Party, new Color32(230, 110, 40, 255), White, FontSize: 44f, CornerRadius: 45f, Bold: true),
        QuietButton = new UiButtonStyle(Card, Accents[1], Ink, FontSize: 40f, CornerRadius: 45f, Bold: true),
        Field = new UiFieldStyle(Card, Accents[4], Party, Ink, Ink.WithAlpha(110), FontSize: 44f, CornerRadius: 28f),
        Toggle = new UiToggleStyle(new Color32(120, 200, 110, 255), new Color32(200, 196, 214, 255), White, Ink, FontSize: 40f),
        CloseIcon = "images/buttons/close",
        TitleSize = 56f,
        TextSize = 40f,
    };
}
