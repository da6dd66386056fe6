using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>The soft, bright colours every screen shares.</summary>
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
}
