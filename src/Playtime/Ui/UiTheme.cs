using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>How a family of screens looks: the child's (<see cref="UiPalette.Theme"/>) or the grown-up's (<see cref="ParentPalette.Theme"/>).</summary>
public sealed record UiTheme
{
    public required Color32 Ink { get; init; }

    /// <summary>Laid over the screen behind a popup.</summary>
    public required Color32 Dim { get; init; }

    public required UiCardStyle Card { get; init; }

    /// <summary>The main action of a screen.</summary>
    public required UiButtonStyle Button { get; init; }

    /// <summary>Every other action.</summary>
    public required UiButtonStyle QuietButton { get; init; }

    public required UiFieldStyle Field { get; init; }

    public required UiToggleStyle Toggle { get; init; }

    /// <summary>The picture of a popup's close button; null for a plain button with a cross on it.</summary>
    public string? CloseIcon { get; init; }

    public required float TitleSize { get; init; }

    public required float TextSize { get; init; }
}
