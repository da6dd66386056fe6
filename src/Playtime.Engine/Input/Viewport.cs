namespace Playtime.Engine;

/// <summary>The virtual screen's place in a window: its top-left corner in window pixels and its scale.</summary>
public readonly record struct Viewport(float X, float Y, float Scale);
