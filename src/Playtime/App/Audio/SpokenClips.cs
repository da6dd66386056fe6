using Playtime.Engine;

namespace Playtime.App.Audio;

/// <summary>
/// Which clips are a voice speaking: every clip under "audio/" but the effects and the music (the
/// questions, praise, numbers, letters, words, the parent gate's prompt, the sticker book's and the
/// rest screen's words).
/// </summary>
public static class SpokenClips
{
    private static readonly string[] NotSpoken = ["audio/fx/", "audio/music/"];

    public static bool IsSpoken(string? path) =>
        path is not null && path.StartsWith("audio/", StringComparison.Ordinal)
        && !NotSpoken.Any(folder => path.StartsWith(folder, StringComparison.Ordinal));

    /// <summary>Whether the player is speaking right now.</summary>
    public static bool IsSpeaking(AudioSource source) => IsSpoken(source.PlayingClip?.Path);
}
