using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>A card's three layers: a soft shadow, a coloured edge and the face on it.</summary>
public sealed record UiCardStyle(Color32 Face, Color32 Edge, Color32 Shadow, float CornerRadius, float EdgeWidth, float ShadowDrop);
