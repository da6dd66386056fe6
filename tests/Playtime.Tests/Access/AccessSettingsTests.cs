/*
 * Checks where the way to play comes from: configuration read into AccessSettings, and the
 * AccessChoice kept in preferences. The first two tests go through Read, which feeds in-memory
 * pairs to AppSettings.Read and returns the problems and known keys gathered on the way. The other
 * two look at the choice that AccessChoice.Load or UiFocus reports. The last needs two runs over
 * one data folder, the first disposed before the second starts.
 */
using Microsoft.Extensions.Configuration;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Settings;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Access;

public class AccessSettingsTests
{
    /// <summary>
    /// Builds a fresh configuration, problem list and key registry per call, so one case's problems
    /// can't show up in another.
    /// </summary>
    private static (AccessSettings Access, List<string> Problems, KnownSettingKeys Known) Read(params (string Key, string Value)[] values)
    {
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(values.Select(v => new KeyValuePair<string, string?>(v.Key, v.Value)))
            .Build();
        var problems = new List<string>();
        var known = new KnownSettingKeys();
        return (AppSettings.Read(configuration, problems.Add, known).Access, problems, known);
    }

    [Fact]
    public void Good_values_are_read_in_any_letter_case_and_every_key_is_known()
    {
        var (access, problems, known) = Read(("App:Access:Mode", "switch"), ("App:Access:ScanSeconds", "1.5"), ("App:Access:SwitchKey", "F5"));

        Assert.Empty(problems);
        Assert.Equal(new AccessSettings { Mode = AccessMode.Switch, ScanSeconds = 1.5f, SwitchKey = "F5" }, access);
        Assert.All(["App:Access:Mode", "App:Access:ScanSeconds", "App:Access:SwitchKey"], key => Assert.True(known.Contains(key), key));
        Assert.True(Read().Access.IsEmpty);
    }

    /// <summary>
    /// The mode 2 is a case because .NET enum parsing accepts numbers as well as names, and NaN
    /// because its comparisons come out false, so a plain range check can miss it.
    /// </summary>
    [Theory]
    [InlineData("App:Access:Mode", "Joystick", "is not Pointer, Keys or Switch")]
    [InlineData("App:Access:Mode", "2", "is not Pointer, Keys or Switch")]
    [InlineData("App:Access:ScanSeconds", "0.5", "is not 1, 1.5, 2 or 3")]
    [InlineData("App:Access:ScanSeconds", "NaN", "is not 1, 1.5, 2 or 3")]
    [InlineData("App:Access:SwitchKey", "Ctrl+Alt+Del", "is not a key's name")]
    public void A_bad_value_is_named_once_and_leaves_the_parent_areas_choice_alone(string key, string value, string why)
    {
        var (access, problems, _) = Read((key, value));

        Assert.True(access.IsEmpty);
        var problem = Assert.Single(problems);
        Assert.Contains(key, problem);
        Assert.Contains(why, problem);
    }

    [Fact]
    public void A_damaged_kept_choice_reads_as_the_default_and_keeps_whatever_is_still_good()
    {
        using var host = new HeadlessHost();
        var preferences = host.Engine.Preferences;
        preferences.SetString(AccessChoice.ModeKey, "Banana");
        preferences.SetFloat(AccessChoice.ScanSecondsKey, 7f);
        // The one good value of the three: Banana and 7 fall back to the default field by field,
        // while F9 stays.
        preferences.SetString(AccessChoice.SwitchKeyKey, "F9");

        Assert.Equal(AccessChoice.Default with { SwitchKey = "F9" }, AccessChoice.Load(preferences));
    }

    [Fact]
    public void A_mode_given_for_a_run_is_taken_at_start_and_kept_then_the_parent_areas_choice_holds()
    {
        using var data = new TempFolder();
        using (var first = AppHost.Start(dataDirectory: data.Path, settings: new AppSettings { Access = new AccessSettings { Mode = AccessMode.Keys } }))
        {
            Assert.Equal(AccessChoice.Default with { Mode = AccessMode.Keys }, UiFocus.In(first.Engine)!.choice);
            // Changed in the parent area during the run: the next screen of the same run keeps the change.
            (AccessChoice.Default with { Mode = AccessMode.Switch }).Save(first.Engine.Preferences);
            first.Load(SceneNames.LevelScene);
            Assert.Equal(AccessMode.Switch, UiFocus.In(first.Engine)!.choice.Mode);
        }

        // No access settings are given this time, so Switch can only come from what the first run
        // saved.
        using var second = AppHost.Start(dataDirectory: data.Path);
        Assert.Equal(AccessMode.Switch, UiFocus.In(second.Engine)!.choice.Mode);
    }
}
