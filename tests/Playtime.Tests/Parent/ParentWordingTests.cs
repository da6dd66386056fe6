/*
 * Gathers the text of every label in the title and rest scenes, inactive ones included, adds the
 * shipped credits and checks each against a pattern of British spellings. Hidden panels count
 * because their labels exist before they are shown.
 */
using System.Text.RegularExpressions;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Parent;
using Playtime.Progress;
using Playtime.Tests.Support;

namespace Playtime.Tests.Parent;

/// <summary>The grown-ups' pages speak US English like the rest of the app.</summary>
public sealed partial class ParentWordingTests : IDisposable
{
    private readonly TempFolder _data = new();

    public static TheoryData<string> Scenes => [SceneNames.MainScene, SceneNames.RestScene];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_of_the_parent_area_and_the_credits_is_in_us_english(string scene)
    {
        using var app = AppHost.Start(scene, _data.Path, settings: new() { Parent = ParentAreaPlay.Links });
        var tracker = ProgressTracker.Find(app.Engine)!;
        // One right answer gives the progress page a share to show. The pages are then refreshed
        // by hand, as they are not opened here and would otherwise lack their computed texts.
        tracker.Store.RecordQuestion(GameTable.SizeGame.Number, rightFirstTime: true, tracker.Today);
        foreach (var page in app.Engine.Roots.SelectMany(root => root.GetComponentsInChildren<ProgressPage>(includeInactive: true)))
            page.Refresh();

        var texts = app.Engine.Roots.SelectMany(root => root.GetComponentsInChildren<TextLabel>(includeInactive: true))
            .Select(label => label.Text)
            .Concat(ShippedCredits.All.SelectMany(credit => new[] { credit.What, credit.Who, credit.License }))
            .ToList();

        // Proves that the refreshed page's texts are in the list, so the check of the percent
        // sign's spacing has something to work on.
        if (scene == SceneNames.MainScene)
            Assert.Contains("100%", texts);
        Assert.All(texts, text => Assert.DoesNotMatch(BritishSpelling(), text));
    }

    // Spellings a US reader trips on, and a space before a percent sign.
    [GeneratedRegex(@"(?i)licence|synthesis(e|ed|er|ing)|web site|colour|centre|favourite|behaviour|organis|realis|recognis|\bgrey\b|\s%")]
    private static partial Regex BritishSpelling();

    public void Dispose() => _data.Dispose();
}
