namespace Playtime.Desktop.Settings;

/// <summary>The largest picture decoded from outside: a hostile file must not exhaust memory.</summary>
public sealed record ImageLimits
{
    public int MaxWidth { get; init; } = 4096;

    public int MaxHeight { get; init; } = 4096;
}
