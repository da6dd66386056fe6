using System.Globalization;
using System.Text;
using Microsoft.Extensions.Configuration;

namespace Playtime.Settings;

/// <summary>
/// Reads one section of the settings value by value, each with its range. A value that is absent or blank
/// takes the default silently; a value that does not parse or lies outside its range takes the default
/// too, and is reported once, naming the key and the value. Nothing here throws: a mistyped setting must
/// never keep a child from playing.
/// </summary>
public sealed class SettingReader
{
    private const int ShownValueLength = 80;

    private readonly IConfiguration _section;
    private readonly string _path;
    private readonly Action<string> _report;
    private readonly KnownSettingKeys? _known;

    /// <param name="section">The section to read (the whole configuration for top-level keys).</param>
    /// <param name="path">The section's path as the problems name it, "" for the top level.</param>
    /// <param name="report">Gets one line per bad value.</param>
    /// <param name="known">Gathers the full path of every key read, when given.</param>
    public SettingReader(IConfiguration section, string path, Action<string> report, KnownSettingKeys? known = null)
    {
        ArgumentNullException.ThrowIfNull(section);
        ArgumentNullException.ThrowIfNull(report);
        _section = section;
        _path = path;
        _report = report;
        _known = known;
    }

    public string Path => _path;

    public SettingReader Section(string key) => new(_section.GetSection(key), KeyPath(key), _report, _known);

    public int Int(string key, int fallback, int min, int max) => (int)Long(key, fallback, min, max);

    public long Long(string key, long fallback, long min, long max)
    {
        var text = Raw(key);
        if (text is null)
            return fallback;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
            return value;
        Bad(key, text, $"is not a whole number from {min} to {max}", $"keeping {fallback.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }

    /// <summary>A whole number that may be left out: null when absent or bad.</summary>
    public int? OptionalInt(string key, int min, int max)
    {
        var text = Raw(key);
        if (text is null)
            return null;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
            return (int)value;
        Bad(key, text, $"is not a whole number from {min} to {max}", "leaving it unset");
        return null;
    }

    /// <summary>A finite number within [min, max]: "Infinity", "NaN" and 1e300 are refused, not clamped.</summary>
    public double Double(string key, double fallback, double min, double max)
    {
        var text = Raw(key);
        if (text is null)
            return fallback;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && double.IsFinite(value) && value >= min && value <= max)
            return value;
        Bad(key, text, $"is not a number from {Show(min)} to {Show(max)}", $"keeping {Show(fallback)}");
        return fallback;
    }

    public float Float(string key, float fallback, float min, float max) => (float)Double(key, fallback, min, max);

    /// <summary>"true" or "false" in any letter case; "yes", "1" and the like are refused.</summary>
    public bool Bool(string key, bool fallback)
    {
        var text = Raw(key);
        if (text is null)
            return fallback;
        if (bool.TryParse(text, out var value))
            return value;
        Bad(key, text, "is not true or false", $"keeping {(fallback ? "true" : "false")}");
        return fallback;
    }

    /// <summary>Free text of one line. A secret is never shown in a problem line.</summary>
    public string Text(string key, string fallback, int maxLength = 200, bool secret = false)
    {
        var text = Raw(key);
        if (text is null)
            return fallback;
        if (text.Length <= maxLength && !text.Any(char.IsControl))
            return text;
        Bad(key, secret ? null : text, $"is not one line of at most {maxLength} characters", "keeping the default");
        return fallback;
    }

    /// <summary>
    /// An absolute http or https address, or "" (the default) for a service the app goes without.
    /// The value shown in a problem line loses any user name and password it carries.
    /// </summary>
    public string Address(string key)
    {
        var text = Raw(key);
        if (text is null)
            return "";
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0 && uri.UserInfo.Length == 0)
            return uri.AbsoluteUri;
        Bad(key, WithoutUserInfo(text), "is not an http or https address without a user name", "going without it");
        return "";
    }

    /// <summary>An id that becomes part of file names and query strings: letters, digits, '.', '_' and '-' only.</summary>
    public string PlainId(string key, string fallback = "", int maxLength = 100)
    {
        var text = Raw(key);
        if (text is null)
            return fallback;
        if (IsPlainId(text, maxLength))
            return text;
        Bad(key, text, $"is not a plain id (letters, digits, '.', '_', '-'; at most {maxLength})", "keeping the default");
        return fallback;
    }

    /// <summary>A mail address that can stand in a mailto: link as it is: one '@', nothing a link would read as syntax.</summary>
    public string MailAddress(string key)
    {
        var text = Raw(key);
        if (text is null)
            return "";
        var at = text.IndexOf('@');
        if (at > 0 && at == text.LastIndexOf('@') && at < text.Length - 1 && text.Length <= 254
            && !text.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || "?&#/:<>\"\\%,;".Contains(c)))
            return text;
        Bad(key, text, "is not a plain mail address", "going without it");
        return "";
    }

    /// <summary>Reports a value that is readable on its own but does not fit with another one.</summary>
    public void Conflict(string key, string? value, string why, string outcome) => Bad(key, value, why, outcome);

    public static bool IsPlainId(string text, int maxLength = 100) =>
        text.Length > 0 && text.Length <= maxLength && text is not "." and not ".."
        && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    private string? Raw(string key)
    {
        _known?.Add(KeyPath(key));
        var text = _section[key];
        return string.IsNullOrWhiteSpace(text) ? null : text.Trim();
    }

    private void Bad(string key, string? value, string why, string outcome) =>
        _report($"settings: {KeyPath(key)} = {(value is null ? "(hidden)" : Quote(value))} {why}; {outcome}");

    private string KeyPath(string key) => _path.Length == 0 ? key : $"{_path}:{key}";

    private static string Show(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static string WithoutUserInfo(string text)
    {
        var scheme = text.IndexOf("://", StringComparison.Ordinal);
        var at = text.LastIndexOf('@');
        var end = text.IndexOfAny(['/', '?', '#'], scheme < 0 ? 0 : scheme + 3);
        return scheme >= 0 && at > scheme && (end < 0 || at < end) ? text[..(scheme + 3)] + "***@" + text[(at + 1)..] : text;
    }

    /// <summary>Quoted, control characters escaped and long values cut, so one bad value stays one log line.</summary>
    private static string Quote(string value)
    {
        var shown = new StringBuilder("'");
        foreach (var c in value.Length > ShownValueLength ? value[..ShownValueLength] : value)
            shown.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        if (value.Length > ShownValueLength)
            shown.Append("...");
        return shown.Append('\'').ToString();
    }
}
