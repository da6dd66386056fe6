namespace Playtime.Parent;

/// <summary>The credits of every picture, voice, font and sound the app ships, as assets/LICENSES.md records them.</summary>
public static class ShippedCredits
{
    public static readonly IReadOnlyList<Credit> All =
    [
        new("Pictures", "Fluent Emoji Flat by Microsoft Corporation", "MIT License"),
        new("Shapes, buttons\nand backgrounds", "Drawn for Playtime, with letters set in Andika", "Playtime's own licence"),
        new("Voice", "The Festival speech synthesiser with the HTS voice cmu_us_slt_arctic_hts\nby Carnegie Mellon University and Nagoya Institute of Technology", "EST-2000, EST-2003 and BSD-3-Clause licences"),
        new("Font", "Andika by SIL International", "SIL Open Font Licence 1.1"),
        new("Music and sounds", "Synthesised for Playtime: an original tune, no recordings", "Playtime's own licence"),
    ];
}
