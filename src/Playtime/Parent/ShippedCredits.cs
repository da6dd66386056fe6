namespace Playtime.Parent;

/// <summary>The credits of every picture, voice, font and sound the app ships, as assets/LICENSES.md records them.</summary>
public static class ShippedCredits
{
    public static readonly IReadOnlyList<Credit> All =
    [
        new("Pictures", "Fluent Emoji Flat by Microsoft Corporation", "MIT License"),
        new("Shapes, buttons\nand backgrounds", "Drawn for Playtime, with letters set in Andika", "Playtime's own license"),
        new("Voice", "The CMU Flite speech synthesizer with its voice cmu_us_rms\nby Carnegie Mellon University", "Flite's own free license"),
        new("Font", "Andika by SIL International", "SIL Open Font License 1.1"),
        new("Music and sounds", "Synthesized for Playtime: an original tune, no recordings", "Playtime's own license"),
    ];
}
