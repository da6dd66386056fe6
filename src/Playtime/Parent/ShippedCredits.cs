namespace Playtime.Parent;

/// <summary>The credits of every picture, voice, font and sound the app ships, as assets/LICENSES.md records them.</summary>
public static class ShippedCredits
{
    public static readonly IReadOnlyList<Credit> All =
    [
        new("Pictures", "Fluent Emoji Flat by Microsoft Corporation", "MIT License"),
        new("Shapes, buttons\nand backgrounds", "Drawn for Playtime, with letters set in Andika", "Playtime's own licence"),
        new("Voice", "The CMU Flite speech synthesiser with its voice cmu_us_rms\nby Carnegie Mellon University", "Flite's own free licence"),
        new("Font", "Andika by SIL International", "SIL Open Font Licence 1.1"),
        new("Music and sounds", "Synthesised for Playtime: an original tune, no recordings", "Playtime's own licence"),
    ];
}
