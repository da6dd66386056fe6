namespace Playtime.Desktop.Settings;

public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>Draw every tick even when nothing changed: only for measuring what redrawing on change saves.</summary>
    public bool AlwaysRedraw { get; init; }

    /// <summary>Draw every changed frame in full instead of only the parts that changed: only for measuring what the parts save.</summary>
    public bool FullRedraw { get; init; }

    /// <summary>The most texture memory kept for pictures no drawable shows at the moment (MiB).</summary>
    public int TextureBudgetMiB { get; init; } = 16;

    /// <summary>Show a changed frame by putting only its changed parts on the screen, where the GL offers that (software GL on X11); off, the frame is kept in a texture and the whole window swapped.</summary>
    public bool PresentChangedParts { get; init; } = true;

    /// <summary>
    /// Keep the layers that hold still under moving ones in a buffer of their own, and start each box
    /// drawn again from a copy of it (with changed parts shown): the line games' party costs about a
    /// third less, and the process holds about 15 MiB more through play. Off only for measuring.
    /// </summary>
    public bool KeepStillLayers { get; init; } = true;

    /// <summary>Compare every frame drawn in parts with the same frame drawn in full, and log any difference (slow; for tests).</summary>
    public bool CheckPartialRedraw { get; init; }
}
