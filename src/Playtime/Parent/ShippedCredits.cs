namespace Playtime.Parent;

/// <summary>The credits of every picture, voice, font and sound the app ships, as assets/LICENSES.md records them.</summary>
public static class ShippedCredits
{
    public static readonly IReadOnlyList<Credit> All =
    [
        new("Pictures", "Fluent Emoji Flat by Microsoft Corporation", "MIT License"),
        new("Shapes, buttons\nand backgrounds", "Drawn for Playtime, with letters set in Andika", "Playtime's own license"),
        new("Voice", "The Festival speech synthesizer with the HTS voice cmu_us_slt_arctic_hts\nby Carnegie Mellon University and Nagoya Institute of Technology", "EST-2000, EST-2003 and BSD-3-Clause licenses"),
        new("Font", "Andika by SIL International", "SIL Open Font License 1.1"),
        new("Music and sounds", "Synthesized for Playtime: an original tune, no recordings", "Playtime's own license"),
    ];
}
