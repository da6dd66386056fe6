/*
 * Checks a catalogue that has just been deserialized and returns its problems as readable
 * sentences; ContentCatalogue.Load throws them together when there is at least one. Check runs the
 * rule methods one after another over a shared list, to which they only add, so the order of the
 * calls decides no more than the order of the report. Counts, duplicates and path form are covered
 * by Pictures and Path, while the later rules look at what a path or entry means for its position.
 * No rule stops the others, so each must cope with entries an earlier one has already reported,
 * such as a null path or a list of the wrong length.
 */
using Playtime.App.Flow;

namespace Playtime.Content;

/// <summary>
/// The rules a catalogue must keep for the games to work with it. Each rule guards a real failure: a
/// game that draws four different pictures never finishes its draw from three, a word longer than the
/// five frames can never be spelled, a letter picture whose name differs from its letter is never
/// matched. Every problem is collected, so one run shows them all.
/// </summary>
internal static class CatalogueRules
{
    /// <summary>
    /// The position of a letter here is also its index in the letter lists, and the length is the
    /// count those lists must have.
    /// </summary>
    private const string Alphabet = "abcdefghijklmnopqrstuvwxyz";
    private const int MaxWordLength = 5;
    // A pattern question draws five different pictures; one more keeps two questions in a row from
    // always being the same five.
    private const int PatternPictures = 6;
    // One tile per game, then the mixed level.
    private static readonly int LevelCount = GameTable.MixedLevel + 1;

    /// <summary>
    /// An empty result means the catalogue is accepted. The lists themselves must not be null,
    /// which the JSON reader's settings ensure; that check does not reach the elements of a list,
    /// so the rules below still guard against null entries.
    /// </summary>
    public static IReadOnlyList<string> Check(ContentCatalogue c)
    {
        var problems = new List<string>();

        Pictures(problems, "shapes", c.Shapes, minimum: 4);
        Pictures(problems, "colors", c.Colors, minimum: 4);
        Pictures(problems, "objects", c.Objects, minimum: 4);
        // Together with NumberPictures, which ties each entry to its index, this allows the
        // numbers 0 to 9 or 0 to 10.
        Pictures(problems, "numbers", c.Numbers, minimum: 10, maximum: 11);
        Pictures(problems, "sizes", c.Sizes, minimum: 10);
        Pictures(problems, "apples", c.Apples, minimum: 4);
        Pictures(problems, "patterns", c.Patterns, minimum: PatternPictures);
        Pictures(problems, "nextPatterns", c.NextPatterns, minimum: PatternPictures);
        Apart(problems, "patterns", c.Patterns, "nextPatterns", c.NextPatterns);
        Pictures(problems, "words", c.Words, minimum: 1);
        Pictures(problems, "frameLetters", c.FrameLetters, minimum: Alphabet.Length, maximum: Alphabet.Length);
        Pictures(problems, "tileLetters", c.TileLetters, minimum: Alphabet.Length, maximum: Alphabet.Length);
        Pictures(problems, "stickers", c.Stickers, minimum: 5);
        NumberPictures(problems, c);
        WordNames(problems, c.Words);
        Letters(problems, c);
        Singles(problems, c);
        Levels(problems, c.Levels);
        Clips(problems, c.Audio);
        return problems;
    }

    /// <summary>
    /// Checks the count, the form of each path and repeats. Both bounds are inclusive, and leaving
    /// out the maximum means there is no upper limit.
    /// </summary>
    private static void Pictures(List<string> problems, string list, IReadOnlyList<string> paths, int minimum, int maximum = int.MaxValue)
    {
        if (paths.Count < minimum || paths.Count > maximum)
        {
            // The wording follows the bounds: 4 with no maximum gives "at least 4", 26 and 26
            // gives "26", 10 and 11 gives "10 to 11".
            var wanted = maximum == int.MaxValue ? $"at least {minimum}" : minimum == maximum ? $"{minimum}" : $"{minimum} to {maximum}";
            problems.Add($"{list} has {paths.Count} entries, needs {wanted}");
        }

        for (var i = 0; i < paths.Count; i++)
            Path(problems, $"{list}[{i}]", paths[i], "images/");
        // Null entries are left out because Path has just reported them as empty; two of them
        // would otherwise also count as a repeat.
        foreach (var twice in paths.Where(p => p is not null).GroupBy(p => p).Where(g => g.Count() > 1))
            problems.Add($"{list} names {twice.Key} {twice.Count()} times");
    }

    /// <summary>Two games that must look like two games: no picture in both lists.</summary>
    private static void Apart(List<string> problems, string list, IReadOnlyList<string> paths, string otherList, IReadOnlyList<string> others)
    {
        // Intersect yields distinct values, so a shared picture is reported once however often
        // either list names it.
        foreach (var shared in paths.Where(p => p is not null).Intersect(others.Where(p => p is not null), StringComparer.Ordinal))
            problems.Add($"{list} and {otherList} both name {shared}");
    }

    private static void Path(List<string> problems, string where, string? path, string folder)
    {
        if (string.IsNullOrEmpty(path))
        {
            problems.Add($"{where} is empty");
            return;
        }

        // Splitting at the slash makes a doubled or trailing slash an empty segment, which fails.
        // A dot is not among the allowed characters, so "images/words/cat.png" is refused as well
        // as "images/words/Cat".
        var wellFormed = path.StartsWith(folder, StringComparison.Ordinal)
            && path.Split('/').All(segment => segment.Length > 0 && segment.All(ch => ch is >= 'a' and <= 'z' or >= '0' and <= '9' or '-'));
        if (!wellFormed)
            problems.Add($"{where} \"{path}\" is not a lowercase resource path below {folder} without extension");
    }

    private static void NumberPictures(List<string> problems, ContentCatalogue c)
    {
        for (var i = 0; i < c.Numbers.Count; i++)
        {
            // The name must be the plain decimal index: at index 7 "images/numbers/7" passes and
            // "images/numbers/07" does not.
            if (c.Numbers[i] is { } path && ContentCatalogue.NameOf(path) != i.ToString(System.Globalization.CultureInfo.InvariantCulture))
                problems.Add($"numbers[{i}] \"{path}\" must show the number {i}");
        }

        // Only too few names are a problem, since each picture needs a word at its own index;
        // surplus names are accepted but must not be blank either.
        if (c.NumberNames.Count < c.Numbers.Count)
            problems.Add($"numberNames has {c.NumberNames.Count} entries for {c.Numbers.Count} numbers");
        for (var i = 0; i < c.NumberNames.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(c.NumberNames[i]))
                problems.Add($"numberNames[{i}] is empty");
        }
    }

    private static void WordNames(List<string> problems, IReadOnlyList<string> words)
    {
        foreach (var path in words.Where(p => p is not null))
        {
            var word = ContentCatalogue.NameOf(path);
            // Stricter than Path, which lets digits and hyphens through: "house" passes with five
            // letters, while "banana" is too long and "t-rex" has a hyphen.
            if (word.Length is 0 or > MaxWordLength || !word.All(ch => ch is >= 'a' and <= 'z'))
                problems.Add($"word \"{word}\" ({path}) must be 1 to {MaxWordLength} letters a to z");
        }
    }

    private static void Letters(List<string> problems, ContentCatalogue c)
    {
        if (!c.LetterNames.SequenceEqual(Alphabet.Select(ch => ch.ToString())))
            problems.Add("letterNames must be the 26 letters \"a\" to \"z\" in order");
        LetterPictures(problems, "frameLetters", c.FrameLetters);
        LetterPictures(problems, "tileLetters", c.TileLetters);
    }

    private static void LetterPictures(List<string> problems, string list, IReadOnlyList<string> paths)
    {
        // The smaller length keeps the index inside both the list and the alphabet; a list that is
        // too short or too long has been reported by Pictures.
        for (var i = 0; i < Math.Min(paths.Count, Alphabet.Length); i++)
        {
            // Case is ignored here because Path already reports a capital in the path, so "A" at
            // index 0 gives one problem instead of two.
            if (paths[i] is { } path && !string.Equals(ContentCatalogue.NameOf(path), Alphabet[i].ToString(), StringComparison.OrdinalIgnoreCase))
                problems.Add($"{list}[{i}] \"{path}\" must be named after the letter {Alphabet[i]}");
        }
    }

    private static void Singles(List<string> problems, ContentCatalogue c)
    {
        // Each path is paired with its place in the catalogue, so that the report can name the
        // entry. A picture added to one of these records is only checked once it has a row here.
        var singles = new (string Where, string Path)[]
        {
            ("ui.questionMark", c.Ui.QuestionMark), ("ui.emptyBox", c.Ui.EmptyBox), ("ui.starFilled", c.Ui.StarFilled),
            ("ui.starEmpty", c.Ui.StarEmpty), ("ui.bubble", c.Ui.Bubble), ("ui.board", c.Ui.Board), ("ui.particle", c.Ui.Particle),
            ("backgrounds.menu", c.Backgrounds.Menu), ("backgrounds.levels", c.Backgrounds.Levels), ("backgrounds.game", c.Backgrounds.Game),
            ("backgrounds.stickers", c.Backgrounds.Stickers), ("backgrounds.bubbles", c.Backgrounds.Bubbles),
            ("buttons.back", c.Buttons.Back), ("buttons.play", c.Buttons.Play), ("buttons.settings", c.Buttons.Settings),
            ("buttons.close", c.Buttons.Close), ("buttons.parent", c.Buttons.Parent), ("buttons.speaker", c.Buttons.Speaker),
            ("mascot.idle", c.Mascot.Idle), ("mascot.happy", c.Mascot.Happy), ("mascot.sad", c.Mascot.Sad),
        };
        foreach (var (where, path) in singles)
            Path(problems, where, path, "images/");
    }

    private static void Levels(List<string> problems, IReadOnlyList<LevelTile> levels)
    {
        // Sorting lets the tiles stand in any order. A gap, a repeat or a dropped null entry then
        // breaks the comparison: 0, 1, 1 does not equal 0, 1, 2.
        var numbers = levels.Where(l => l is not null).Select(l => l.Level).Order().ToList();
        if (!numbers.SequenceEqual(Enumerable.Range(0, LevelCount)))
            problems.Add($"levels must list each level 0 to {LevelCount - 1} once");
        foreach (var level in levels.Where(l => l is not null))
        {
            if (string.IsNullOrWhiteSpace(level.Game))
                problems.Add($"level {level.Level} has no game name");
            Path(problems, $"level {level.Level} picture", level.Picture, "images/");
        }
    }

    private static void Clips(List<string> problems, AudioClips audio)
    {
        // Spoken numbers start at 1, unlike the number pictures, whose entry 0 shows 0; the clip
        // for 1 is therefore at index 0.
        Numbered(problems, "audio.numbers", audio.Numbers, "audio/numbers/", 20);
        Numbered(problems, "audio.positive", audio.Positive, "audio/positive/positive-", 7);
        Numbered(problems, "audio.negative", audio.Negative, "audio/negative/negative-", 5);
        // The number of questions is not checked, only the form of each path.
        for (var i = 0; i < audio.Questions.Count; i++)
            Path(problems, $"audio.questions[{i}]", audio.Questions[i], "audio/");
        foreach (var (where, path) in new[] { ("audio.correct", audio.Correct), ("audio.wrong", audio.Wrong),
                     ("audio.pop", audio.Pop), ("audio.music", audio.Music), ("audio.askAGrownUp", audio.AskAGrownUp),
                     ("audio.timeForABreak", audio.TimeForABreak), ("audio.dragASticker", audio.DragASticker) })
            Path(problems, where, path, "audio/");
    }

    /// <summary>Clips picked by a counted number: entry i - 1 must be the prefix followed by i, for 1 to count.</summary>
    private static void Numbered(List<string> problems, string list, IReadOnlyList<string> paths, string prefix, int count)
    {
        var wanted = Enumerable.Range(1, count).Select(i => prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The whole sequence is compared, so a missing, extra, null or misplaced clip gives the
        // same single problem. With the prefix "audio/numbers/" and a count of 20, index 4 must
        // hold "audio/numbers/5".
        if (!paths.SequenceEqual(wanted))
            problems.Add($"{list} must be {prefix}1 to {prefix}{count} in order");
    }
}
