namespace Playtime.Desktop.Settings;

public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>Draw every tick even when nothing changed: only for measuring what redrawing on change saves.</summary>
    public bool AlwaysRedraw { get; init; }
}
