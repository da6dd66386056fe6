using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>A text field: its face, its edge (and the edge while it takes the typing), the text and the hint.</summary>
public sealed record UiFieldStyle(Color32 Face, Color32 Edge, Color32 FocusEdge, Color32 Ink, Color32 Hint, float FontSize, float CornerRadius);
