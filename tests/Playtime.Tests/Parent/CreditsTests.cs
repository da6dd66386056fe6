/*
 * Keeps the credits shown in the app in step with LICENSES.md in the assets: each expected name
 * must appear in both.
 */
using Playtime.Parent;
using Playtime.Tests.Support;

namespace Playtime.Tests.Parent;

public class CreditsTests
{
    public static TheoryData<string, string[]> Sources => new()
    {
        // credit, the names and licences it must carry as the assets' licence table records them
        { "Pictures", ["Fluent Emoji Flat", "Microsoft Corporation", "MIT"] },
        { "Voice", ["Flite", "cmu_us_rms", "Carnegie Mellon University"] },
        { "Font", ["Andika", "SIL International", "SIL Open Font License 1.1"] },
        { "Music and sounds", ["an original tune", "Playtime's own"] },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void The_credits_name_the_makers_and_licences_the_assets_licence_table_records(string what, string[] names)
    {
        var table = File.ReadAllText(Path.Combine(AppHost.AssetsRoot, "LICENSES.md"));
        // Fails when no credit, or more than one, has this heading.
        var credit = Assert.Single(ShippedCredits.All, c => c.What == what);

        Assert.All(names, name =>
        {
            // Searches the whole table, not the row of this one asset.
            Assert.Contains(name, table, StringComparison.Ordinal);
            // Who and License are joined, so a name may stand in either.
            Assert.Contains(name, credit.Who + " " + credit.License, StringComparison.Ordinal);
        });
    }
}
