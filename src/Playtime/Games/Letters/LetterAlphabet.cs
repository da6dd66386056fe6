namespace Playtime.Games.Letters;

/// <summary>The 26 lowercase letters as one-character strings, and which words the letter games can play.</summary>
public static class LetterAlphabet
{
    public const int LetterCount = 26;

    /// <summary>Five frames and five tiles exist: a longer word could never be finished.</summary>
    public const int MaxWordLength = 5;

    /// <summary>"a", "b", ... "z", built afresh for each game so that no game can change another's.</summary>
    public static string[] Letters() => [.. Enumerable.Range('a', LetterCount).Select(c => ((char)c).ToString())];

    /// <summary>The index of the first entry equal to the letter (exact, case-sensitive), or 0 when none is.</summary>
    public static int IndexOf(string[] letters, string letter)
    {
        ArgumentNullException.ThrowIfNull(letters);
        var index = Array.IndexOf(letters, letter);
        return index < 0 ? 0 : index;
    }

    /// <summary>One to five lowercase letters a to z: an empty word never ends, a longer one never fits.</summary>
    public static bool IsPlayable(string word) =>
        word.Length is >= 1 and <= MaxWordLength && word.All(c => c is >= 'a' and <= 'z');
}
