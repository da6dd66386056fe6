using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>A switch: its track when on and when off, the knob, and the words beside it.</summary>
public sealed record UiToggleStyle(Color32 On, Color32 Off, Color32 Knob, Color32 Ink, float FontSize);
