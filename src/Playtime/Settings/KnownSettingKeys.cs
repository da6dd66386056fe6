using Microsoft.Extensions.Configuration;

namespace Playtime.Settings;

/// <summary>
/// Every setting key the game reads, gathered as it reads them, so that a key nothing reads (a typing
/// mistake in appsettings.json or on the command line) can be named afterwards instead of silently
/// doing nothing. Keys compare without regard to letter case, as the configuration does.
/// </summary>
public sealed class KnownSettingKeys
{
    private readonly HashSet<string> _keys = new(StringComparer.OrdinalIgnoreCase);

    public void Add(string key) => _keys.Add(key);

    public bool Contains(string key) => _keys.Contains(key);

    /// <summary>
    /// One "settings:" line for each key with a value that nothing read, naming the nearest known key
    /// when one is only a slip of the keyboard away.
    /// </summary>
    public void ReportUnknown(IConfiguration configuration, Action<string> report)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(report);
        foreach (var (key, value) in configuration.AsEnumerable().OrderBy(pair => pair.Key, StringComparer.OrdinalIgnoreCase))
        {
            if (value is null || Contains(key))
                continue;
            var hint = Nearest(key) is { } near ? $" (did you mean {near}?)" : "";
            report($"settings: {key} is not a setting this game reads{hint}; ignored");
        }
    }

    /// <summary>The known key fewest edits away, when it is close enough to be a slip rather than another word.</summary>
    public string? Nearest(string key)
    {
        var allowed = Math.Clamp(key.Length / 4, 1, 3);
        string? best = null;
        var bestDistance = int.MaxValue;
        foreach (var known in _keys.Order(StringComparer.Ordinal))
        {
            var distance = EditDistance.Between(key.ToLowerInvariant(), known.ToLowerInvariant());
            if (distance <= allowed && distance < bestDistance)
                (best, bestDistance) = (known, distance);
        }

        return best;
    }
}
