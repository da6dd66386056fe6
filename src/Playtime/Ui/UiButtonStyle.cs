using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>A text button's face, its edge and its words.</summary>
public sealed record UiButtonStyle(Color32 Face, Color32 Edge, Color32 Ink, float FontSize, float CornerRadius, bool Bold);
