/*
 * Exercises settings loading end to end: a settings file in a temporary folder, environment
 * variables and command-line arguments go in, and the merged settings plus a list of problem lines
 * come out. Nearly all of it goes through the Load helper, which writes the file if there is one
 * and parses the arguments as the program would. The tests fix the order in which sources win, the
 * defaults, and the rule that a bad value or unknown key costs one line and never the other
 * settings. Environment variables belong to the whole process, so each test that sets one clears
 * it in a finally block.
 */
using System.Globalization;
using Microsoft.Extensions.Configuration;
using Playtime.App.Flow;
using Playtime.Desktop.Cli;
using Playtime.Desktop.Settings;

namespace Playtime.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so each case has its own folder and no
    /// settings file leaks into the next.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("playtime-settings-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A null file means none is written, which is different from an empty one. The arguments pass
    /// through the real command-line parser, so its option names are tested too.
    /// </summary>
    private LoadedSettings Load(string? file, params string[] args)
    {
        if (file is not null)
            File.WriteAllText(Path.Combine(_dir, SettingsLoader.FileName), file);
        var commandLine = new DesktopCommandLine();
        return SettingsLoader.Load(_dir, commandLine.Read(commandLine.Parse(args)));
    }

    [Fact]
    public void Without_a_file_the_defaults_hold()
    {
        var settings = Load(null).Desktop;

        Assert.Equal((1280, 720, false), (settings.Window.Width, settings.Window.Height, settings.Window.Fullscreen));
        Assert.Equal((4096, 4096), (settings.Images.MaxWidth, settings.Images.MaxHeight));
        Assert.Equal((30d, 16L * 1024 * 1024), (settings.Web.TimeoutSeconds, settings.Web.MaxBodyBytes));
        Assert.Null(settings.DataDirectory);
    }

    [Fact]
    public void The_command_line_wins_over_the_environment_which_wins_over_the_file()
    {
        // Each value shows one step of the order. Width 1000 is only in the file, height 650 from
        // the environment beats 600, and --windowed beats the file's fullscreen. A double
        // underscore in a variable name stands for the colon between section and key.
        const string file = """{ "Window": { "Width": 1000, "Height": 600, "Fullscreen": true }, "App": { "Ads": { "ProbeAddress": "http://file.example/" } } }""";
        Environment.SetEnvironmentVariable("PLAYTIME_Window__Height", "650");
        Environment.SetEnvironmentVariable("PLAYTIME_App__Ads__ProbeAddress", "http://environment.example/");
        try
        {
            var loaded = Load(file, "--windowed", "--level", "3", "--data-dir", "/tmp/kids", "--set", "App:Promo:AppId=x");

            Assert.Equal((1000, 650, false), (loaded.Desktop.Window.Width, loaded.Desktop.Window.Height, loaded.Desktop.Window.Fullscreen));
            Assert.Equal("/tmp/kids", loaded.Desktop.DataDirectory);
            Assert.Equal("http://environment.example/", loaded.App.Ads.ProbeAddress);
            Assert.Equal(3, loaded.App.StartLevel);
            Assert.Equal("x", loaded.App.Promo.AppId);
        }
        finally
        {
            // Setting a variable to null removes it, so later tests load without it.
            Environment.SetEnvironmentVariable("PLAYTIME_Window__Height", null);
            Environment.SetEnvironmentVariable("PLAYTIME_App__Ads__ProbeAddress", null);
        }
    }

    [Fact]
    public void The_shipped_settings_file_reads_without_a_problem()
    {
        var loaded = Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, SettingsLoader.FileName)));

        // Parent is copied from the loaded settings so that this comparison covers everything
        // else; the parent's own values are checked below.
        Assert.Empty(loaded.Problems);
        // The parent's link targets ship as marked example addresses; everything else is the default.
        Assert.Equal(new Playtime.Settings.AppSettings() with { Parent = loaded.App.Parent }, loaded.App);
        var parent = loaded.App.Parent;
        Assert.All(
            new[] { parent.SocialPage, parent.DeveloperPage, parent.PrivacyPage, parent.MakerSite, parent.StoreDetailsAddress },
            address => Assert.StartsWith("https://example.org/", address));
        Assert.Equal("support@example.org", parent.SupportAddress);
        Assert.EndsWith("id=", parent.StoreDetailsAddress);
        // The link fields are taken from the loaded value itself, so only the remaining parent
        // settings are compared with their defaults here.
        Assert.Equal(new Playtime.Settings.ParentSettings() with
        {
            SocialPage = parent.SocialPage,
            DeveloperPage = parent.DeveloperPage,
            PrivacyPage = parent.PrivacyPage,
            MakerSite = parent.MakerSite,
            SupportAddress = parent.SupportAddress,
            StoreDetailsAddress = parent.StoreDetailsAddress,
            StoreAppId = parent.StoreAppId,
        }, parent);
    }

    [Fact]
    public void A_settings_file_that_is_not_json_gives_defaults_and_says_so()
    {
        // A broken file loses only its own values: the width falls back to 1280, while the height
        // and mute from the command line still apply.
        var loaded = Load("{ not json", "--mute", "--set", "Window:Height=600");

        Assert.Equal((1280, 600), (loaded.Desktop.Window.Width, loaded.Desktop.Window.Height));
        Assert.True(loaded.Desktop.Audio.Mute);
        Assert.Contains(SettingsLoader.FileName, Assert.Single(loaded.Problems));
    }

    /// <summary>
    /// Each row is source, key, raw text, a reader for the setting, and the default expected back.
    /// Some values have the right type but are out of range: 1e300 is a finite double, and 0 is a
    /// valid integer. 9223372036854775808 is one more than a long can hold.
    /// </summary>
    public static TheoryData<string, string, string, Func<DesktopSettings, object>, object> MistypedValues => new()
    {
        { "--set", "Window:Width", "abc", s => s.Window.Width, 1280 },
        { "--set", "Audio:Volume", "loud", s => s.Audio.Volume, 1f },
        { "--set", "Window:Fullscreen", "1", s => s.Window.Fullscreen, false },
        { "environment", "Window:Width", "abc", s => s.Window.Width, 1280 },
        { "environment", "Window:Fullscreen", "yes", s => s.Window.Fullscreen, false },
        { "file", "Web:TimeoutSeconds", "Infinity", s => s.Web.TimeoutSeconds, 30d },
        { "file", "Web:TimeoutSeconds", "1e300", s => s.Web.TimeoutSeconds, 30d },
        { "file", "Web:TimeoutSeconds", "-1", s => s.Web.TimeoutSeconds, 30d },
        { "file", "Web:MaxBodyBytes", "9223372036854775808", s => s.Web.MaxBodyBytes, 16L * 1024 * 1024 },
        { "file", "Images:MaxWidth", "0", s => s.Images.MaxWidth, 4096 },
        { "file", "Window:Height", "12.5", s => s.Window.Height, 720 },
        { "--set", "Window:TextureBudgetMiB", "0", s => s.Window.TextureBudgetMiB, 16 },
    };

    [Theory]
    [MemberData(nameof(MistypedValues))]
    public void A_mistyped_setting_from_any_source_keeps_its_default_with_one_line_naming_key_and_value(
        string source, string key, string value, Func<DesktopSettings, object> read, object expected)
    {
        // "Window:Width" gives section "Window", name "Width" and variable
        // "PLAYTIME_Window__Width".
        var section = key[..key.IndexOf(':')];
        var name = key[(key.IndexOf(':') + 1)..];
        var variable = "PLAYTIME_" + key.Replace(":", "__");
        // The variable has to be set before Load runs, since that is when the environment is read.
        if (source == "environment")
            Environment.SetEnvironmentVariable(variable, value);
        try
        {
            // The value is written to the file as a JSON string, so text such as Infinity still
            // leaves valid JSON. The last arm is the environment case, where the variable is the
            // only input.
            var loaded = source switch
            {
                "--set" => Load(null, "--set", $"{key}={value}"),
                "file" => Load($$"""{ "{{section}}": { "{{name}}": "{{value}}" } }"""),
                _ => Load(null),
            };

            Assert.Equal(expected, read(loaded.Desktop));
            var line = Assert.Single(loaded.Problems);
            Assert.Contains($"{key} = '{value}'", line);
        }
        finally
        {
            // For the other sources the variable was not set by this test, and clearing it changes
            // nothing.
            Environment.SetEnvironmentVariable(variable, null);
        }
    }

    [Fact]
    public void Values_no_window_can_use_fall_back_to_usable_ones()
    {
        var settings = Load("""{ "Window": { "Width": -5, "Height": 0 }, "Images": { "MaxWidth": 0 }, "Audio": { "Volume": 7 } }""").Desktop;

        // Only the lower bounds are checked, so raising the size to a minimum and returning to the
        // default both pass.
        Assert.True(settings.Window.Width >= 320 && settings.Window.Height >= 180);
        Assert.Equal(4096, settings.Images.MaxWidth);
        Assert.Equal(1f, settings.Audio.Volume);
    }

    /// <summary>
    /// Arguments, the scene expected and the level expected. With no arguments the game opens on
    /// MainScene at level 0; --level alone also moves the start to GameScene, unless --scene names
    /// another.
    /// </summary>
    public static TheoryData<string[], string, int> StartLevels => new()
    {
        { ["--level", "7"], "GameScene", 7 },
        { ["--level", GameTable.MixedLevel.ToString(CultureInfo.InvariantCulture), "--scene", "LevelScene"], "LevelScene", GameTable.MixedLevel },
        { ["--scene", "StickerScene"], "StickerScene", 0 },
        { [], "MainScene", 0 },
    };

    [Theory]
    [MemberData(nameof(StartLevels))]
    public void A_level_alone_opens_the_game_scene_on_it_and_a_scene_named_beside_it_wins(string[] args, string scene, int level)
    {
        var loaded = Load(null, args);

        Assert.Equal((scene, level), (loaded.Desktop.StartScene, loaded.App.StartLevel));
    }

    /// <summary>
    /// The line repeats the key as typed but suggests the known spelling, as with window:fulscreen.
    /// AppID draws no line because configuration keys ignore case, and Adress and Colours:Sky have
    /// no suggestion. The expected text is compared whole, so any rewording must be made here too.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "--set", "Window:Widht=900" }, "settings: Window:Widht is not a setting this game reads (did you mean Window:Width?); ignored")]
    [InlineData(null, new[] { "--set", "window:fulscreen=true" }, "settings: window:fulscreen is not a setting this game reads (did you mean Window:Fullscreen?); ignored")]
    [InlineData("""{ "Audio": { "Volum": 0.5 } }""", new string[0], "settings: Audio:Volum is not a setting this game reads (did you mean Audio:Volume?); ignored")]
    [InlineData("""{ "App": { "Promo": { "AppID": "x", "Adress": "http://a.example/" } } }""", new string[0], "settings: App:Promo:Adress is not a setting this game reads; ignored")]
    [InlineData("""{ "Colours": { "Sky": "blue" } }""", new string[0], "settings: Colours:Sky is not a setting this game reads; ignored")]
    public void A_key_nothing_reads_is_named_in_one_line_with_the_nearest_known_key_and_the_rest_still_applies(string? file, string[] args, string line)
    {
        // The valid height goes in beside the bad key to show that one unknown key does not stop
        // the others.
        var loaded = Load(file, [.. args, "--set", "Window:Height=600"]);

        Assert.Equal(line, Assert.Single(loaded.Problems));
        Assert.Equal(600, loaded.Desktop.Window.Height);
    }

    [Fact]
    public void Every_key_the_game_reads_and_the_debugging_variables_are_known()
    {
        // PLAYTIME_DEBUG_STARTUP comes in as the key DEBUG_STARTUP; set here on the command line, so that
        // no process another test starts inherits it.
        var loaded = Load(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, SettingsLoader.FileName)),
            "--set", "AssetsDirectory=/tmp", "--set", "Window:CheckPartialRedraw=false", "--set", "App:Parent:OldestYear=1990",
            "--set", "DEBUG_STARTUP=1", "--set", "DEBUG_MEMORY=5");

        // An unknown key would add a line, so an empty list shows that each key in the file and on
        // the command line is recognised.
        Assert.Empty(loaded.Problems);
    }
}
