/*
 * Declares the command-line options, attaches their parsers and validators in the constructor, and
 * turns a parse result into LaunchOptions. The option fields serve both to build Root and as the
 * keys by which Read looks values up, so an option has to appear in both places to have an effect.
 * Callers use Parse, check the result's errors, ask IsInformational, and only then call Read,
 * which relies on the validators having refused malformed input.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Playtime.App.Flow;

namespace Playtime.Desktop.Cli;

/// <summary>The options of the executable; parsing only, no side effects.</summary>
public sealed class DesktopCommandLine
{
    public const double DefaultScreenshotDelay = 1.0;

    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        Description = "Keep preferences and saved files in DIR instead of the platform's data folder",
        HelpName = "DIR",
    };

    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start in full screen" };

    private readonly Option<bool> _windowed = new("--windowed") { Description = "Start in a window" };

    private readonly Option<bool> _mute = new("--mute") { Description = "Play no sound" };

    private readonly Option<string?> _scene = new("--scene")
    {
        Description = "Start on the scene NAME (Showcase checks the window backend)",
        HelpName = "NAME",
    };

    private readonly Option<int?> _level = new("--level")
    {
        Description = "Go straight into level N (for testing)",
        HelpName = "N",
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Save the window as a PNG FILE, then exit",
        HelpName = "FILE",
    };

    /// <summary>
    /// Nullable with no default here, so that ValidateCombinations can tell a given --after from an
    /// absent one; Read fills in the default.
    /// </summary>
    private readonly Option<double?> _after = new("--after")
    {
        Description = $"Seconds to wait before --screenshot (default {DefaultScreenshotDelay})",
        HelpName = "SECONDS",
    };

    private readonly Option<double?> _exitAfter = new("--exit-after")
    {
        Description = "Quit after SECONDS",
        HelpName = "SECONDS",
    };

    private readonly Option<bool> _traceMessages = new("--trace-messages")
    {
        Description = "Log every delivered message: time, type, payload",
    };

    private readonly Option<bool> _traceInput = new("--trace-input")
    {
        Description = "Log every pointer press, move and release and every key press the game receives",
    };

    /// <summary>
    /// One pair per --set: a second pair needs its own --set in front of it, and Read keeps the
    /// pairs in the order given.
    /// </summary>
    private readonly Option<string[]> _set = new("--set")
    {
        Description = "Override a setting, for example --set Window:Width=1600 (repeatable)",
        HelpName = "KEY=VALUE",
        AllowMultipleArgumentsPerToken = false,
    };

    public DesktopCommandLine()
    {
        Root = new RootCommand("Playtime: a learning game for pre-school children")
        {
            _dataDir, _fullscreen, _windowed, _mute, _scene, _level,
            _screenshot, _after, _exitAfter, _traceMessages, _traceInput, _set,
        };
        _dataDir.Validators.Add(NotBlank("a folder"));
        _scene.Validators.Add(NotBlank("a scene name"));
        _screenshot.Validators.Add(NotBlank("a file"));
        // Custom parsers replace the library's own conversion, so the range check and the wording
        // of the error sit together and the number format does not follow the user's locale.
        _level.CustomParser = ParseLevel;
        _after.CustomParser = ParseSeconds;
        _exitAfter.CustomParser = ParseSeconds;
        _set.Validators.Add(ValidateOverrides);
        // Rules that involve two options hang on the root command, since an option's own validator
        // sees only that option's result.
        Root.Validators.Add(ValidateCombinations);
    }

    public RootCommand Root { get; }

    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    /// <summary>True when the parse asks for help or the version rather than a game.</summary>
    public static bool IsInformational(ParseResult result) =>
        result.Errors.Count == 0 && result.Action is not null;

    /// <summary>
    /// Call it only on a result without errors. Fullscreen has three outcomes: true for
    /// --fullscreen, false for --windowed, and null when neither is given, which leaves the choice
    /// to the settings.
    /// </summary>
    public LaunchOptions Read(ParseResult result) => new()
    {
        DataDirectory = result.GetValue(_dataDir),
        Fullscreen = result.GetValue(_fullscreen) ? true : result.GetValue(_windowed) ? false : null,
        Mute = result.GetValue(_mute),
        Scene = result.GetValue(_scene),
        Level = result.GetValue(_level),
        ScreenshotFile = result.GetValue(_screenshot),
        ScreenshotAfterSeconds = result.GetValue(_after) ?? DefaultScreenshotDelay,
        ExitAfterSeconds = result.GetValue(_exitAfter),
        TraceMessages = result.GetValue(_traceMessages),
        TraceInput = result.GetValue(_traceInput),
        Overrides = (result.GetValue(_set) ?? []).Select(SplitOverride).ToList(),
    };

    /// <summary>
    /// The null returned on failure is not read as "no level given", because the added error ends
    /// the run first. A missing token becomes an empty string, which fails to parse and takes the
    /// same path.
    /// </summary>
    private static int? ParseLevel(ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && GameTable.IsLevel(level))
            return level;
        result.AddError($"--level needs a level number from 0 to {GameTable.MixedLevel}, not '{token}'");
        return null;
    }

    private static double? ParseSeconds(ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // IsFinite is needed because the parser accepts "Infinity", which would also pass the test
        // for 0 or more. So 0, 1.5 and 1e3 are accepted, while -1, NaN and "1,5" are refused.
        if (double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && double.IsFinite(seconds) && seconds >= 0)
            return seconds;
        result.AddError($"{OptionName(result)} needs a number of seconds, 0 or more, not '{token}'");
        return null;
    }

    /// <summary>
    /// ParseSeconds serves both --after and --exit-after, so the name for its message is taken from
    /// the option that owns the argument.
    /// </summary>
    private static string OptionName(ArgumentResult result) =>
        result.Parent is OptionResult option ? option.Option.Name : "the option";

    /// <summary>An empty or blank value would quietly mean the default: it is refused instead.</summary>
    private static Action<OptionResult> NotBlank(string what) => result =>
    {
        foreach (var token in result.Tokens)
        {
            if (string.IsNullOrWhiteSpace(token.Value))
                result.AddError($"{result.Option.Name} needs {what}, not '{token.Value}'");
        }
    };

    /// <summary>
    /// Requires an equals sign with a non-blank key before it. The value may be empty:
    /// "Window:Width=" passes, while "Window:Width" and " =5" are refused.
    /// </summary>
    private static void ValidateOverrides(OptionResult result)
    {
        foreach (var token in result.Tokens)
        {
            var at = token.Value.IndexOf('=');
            if (at < 0 || token.Value[..at].Trim().Length == 0)
                result.AddError($"--set needs KEY=VALUE, not '{token.Value}'");
        }
    }

    private void ValidateCombinations(CommandResult result)
    {
        if (result.GetValue(_fullscreen) && result.GetValue(_windowed))
            result.AddError("--fullscreen and --windowed cannot be used together");
        // GetResult asks whether the option was given, whatever its value, so "--after 0" without
        // --screenshot is refused too.
        if (result.GetResult(_after) is not null && result.GetResult(_screenshot) is null)
            result.AddError("--after goes with --screenshot FILE");
    }

    /// <summary>
    /// Cuts at the first equals sign, so the value may contain more of them: "A:B=x=y" gives key
    /// "A:B" and value "x=y". The key is trimmed, the value kept as typed. ValidateOverrides must
    /// have passed, since without an equals sign the slice would throw.
    /// </summary>
    private static KeyValuePair<string, string?> SplitOverride(string pair)
    {
        var at = pair.IndexOf('=');
        return new(pair[..at].Trim(), pair[(at + 1)..]);
    }
}
