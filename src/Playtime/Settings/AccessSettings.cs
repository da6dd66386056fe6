using System.Globalization;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Settings;

/// <summary>
/// Playing without the pointer, as set for a run ("App:Access"). A value given here is taken at
/// start-up and kept, as if the parent area had set it; a value left out leaves the parent area's
/// last choice as it is.
/// </summary>
public sealed record AccessSettings
{
    /// <summary>"Pointer", "Keys" or "Switch".</summary>
    public AccessMode? Mode { get; init; }

    /// <summary>Seconds a step of one-switch scanning: 1, 1.5, 2 or 3.</summary>
    public float? ScanSeconds { get; init; }

    /// <summary>The key that presses in one-switch play ("Space", "Enter", "F5", ...).</summary>
    public string? SwitchKey { get; init; }

    public bool IsEmpty => Mode is null && ScanSeconds is null && SwitchKey is null;

    /// <summary><paramref name="kept"/> with every value given here in its place.</summary>
    public AccessChoice Over(AccessChoice kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        return new AccessChoice(Mode ?? kept.Mode, ScanSeconds ?? kept.ScanSeconds, SwitchKey ?? kept.SwitchKey);
    }

    public static AccessSettings Read(SettingReader access)
    {
        ArgumentNullException.ThrowIfNull(access);
        var modeText = access.Text(nameof(Mode), "", 20);
        AccessMode? mode = null;
        if (modeText.Length > 0)
        {
            if (Enum.TryParse<AccessMode>(modeText, true, out var parsed) && Enum.IsDefined(parsed) && !int.TryParse(modeText, out _))
                mode = parsed;
            else
                access.Conflict(nameof(Mode), modeText, "is not Pointer, Keys or Switch", "leaving it as the parent area set it");
        }

        float? seconds = null;
        var secondsText = access.Text(nameof(ScanSeconds), "", 20);
        if (secondsText.Length > 0)
        {
            if (float.TryParse(secondsText, NumberStyles.Float, CultureInfo.InvariantCulture, out var read) && AccessChoice.IsScanSpeed(read))
                seconds = read;
            else
                access.Conflict(nameof(ScanSeconds), secondsText, "is not 1, 1.5, 2 or 3", "leaving it as the parent area set it");
        }

        var keyText = access.Text(nameof(SwitchKey), "", 40);
        string? key = null;
        if (keyText.Length > 0)
        {
            if (KeyNames.IsValid(keyText))
                key = keyText;
            else
                access.Conflict(nameof(SwitchKey), keyText, "is not a key's name (letters and digits, as \"Space\" or \"F5\")", "leaving it as the parent area set it");
        }
        return new AccessSettings { Mode = mode, ScanSeconds = seconds, SwitchKey = key };
    }
}
