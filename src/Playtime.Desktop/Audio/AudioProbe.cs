namespace Playtime.Desktop.Audio;

/// <summary>
/// Whether opening a sound device is worth trying. On Linux without a sound card or sound server the
/// native audio layer still tries every backend and floods the console with errors, so it is skipped.
/// </summary>
public static class AudioProbe
{
    public static bool MayHaveDevice(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        return HasSoundCard() || HasSoundServer(environment);
    }

    private static bool HasSoundCard()
    {
        try
        {
            if (!File.Exists("/proc/asound/cards"))
                return false;
            var cards = File.ReadAllText("/proc/asound/cards").Trim();
            return cards.Length > 0 && !cards.Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static bool HasSoundServer(Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(environment("PULSE_SERVER")))
            return true;
        var runtime = environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrWhiteSpace(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
