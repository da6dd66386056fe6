using System.Globalization;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// How the child plays, as the parent area last set it, kept in the preference store across runs. A
/// damaged or unknown value reads as the default, so a bad file never keeps a child from playing.
/// </summary>
public sealed record AccessChoice(AccessMode Mode, float ScanSeconds, string SwitchKey)
{
    public const string ModeKey = "accessMode";
    public const string ScanSecondsKey = "accessScanSeconds";
    public const string SwitchKeyKey = "accessSwitchKey";

    /// <summary>The scanning speeds a parent can pick, in seconds a step.</summary>
    public static readonly IReadOnlyList<float> ScanSpeeds = [1f, 1.5f, 2f, 3f];

    public const float DefaultScanSeconds = 2f;

    public static readonly AccessChoice Default = new(AccessMode.Pointer, DefaultScanSeconds, KeyNames.Space);

    public bool UsesFocus => Mode != AccessMode.Pointer;

    /// <summary>The choice kept in <paramref name="preferences"/>, each value missing or unusable taken from <paramref name="fallback"/>.</summary>
    public static AccessChoice Load(PreferenceStore preferences, AccessChoice? fallback = null)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        var defaults = fallback ?? Default;
        var mode = preferences.HasKey(ModeKey) && Enum.TryParse<AccessMode>(preferences.GetString(ModeKey), true, out var kept)
            && Enum.IsDefined(kept) ? kept : defaults.Mode;
        var seconds = preferences.HasKey(ScanSecondsKey) && IsScanSpeed(preferences.GetFloat(ScanSecondsKey))
            ? preferences.GetFloat(ScanSecondsKey) : defaults.ScanSeconds;
        var key = preferences.HasKey(SwitchKeyKey) && KeyNames.IsValid(preferences.GetString(SwitchKeyKey))
            ? preferences.GetString(SwitchKeyKey) : defaults.SwitchKey;
        return new AccessChoice(mode, seconds, key);
    }

    public void Save(PreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetString(ModeKey, Mode.ToString());
        preferences.SetFloat(ScanSecondsKey, ScanSeconds);
        preferences.SetString(SwitchKeyKey, SwitchKey);
    }

    public static bool IsScanSpeed(float seconds) => ScanSpeeds.Contains(seconds);

    /// <summary>"1.5 s": how the parent area names a speed.</summary>
    public static string SpeedLabel(float seconds) => seconds.ToString("0.#", CultureInfo.InvariantCulture) + " s";
}
