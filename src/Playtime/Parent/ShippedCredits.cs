namespace Playtime.Parent;

/// <summary>The credits of every picture, voice, font and sound the app ships, as assets/LICENSES.md records them.</summary>
public static class ShippedCredits
{
    public static readonly IReadOnlyList<Credit> All =
    [
        new("Pictures", "Fluent Emoji Flat by Microsoft Corporation", "MIT License"),
        new("Shapes, buttons and backgrounds", "Drawn for Playtime, letters set in Andika", "Playtime's own"),
        new("Voice", "Festival speech synthesiser with the HTS voice cmu_us_slt_arctic_hts (Carnegie Mellon University, Nagoya Institute of Technology)", "EST-2000, EST-2003, BSD-3-Clause"),
        new("Font", "Andika by SIL International", "SIL Open Font Licence 1.1"),
        new("Music and sounds", "Synthesised for Playtime, an original tune", "Playtime's own"),
    ];
}
