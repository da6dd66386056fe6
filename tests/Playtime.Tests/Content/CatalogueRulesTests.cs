/*
 * Takes the embedded catalogue as valid JSON, spoils a copy of it in one known way and expects
 * ContentCatalogue.Parse to refuse it. The edits come from the Faults rows, which use the small
 * helpers Add, Keep and Swap, and each row names a fragment that the reported problem must
 * contain. Other tests cover the unedited catalogue, two faults at once, and text that is not a
 * catalogue.
 */
using System.Text.Json.Nodes;
using Playtime.App.Flow;
using Playtime.Content;

namespace Playtime.Tests.Content;

/// <summary>A catalogue edited by hand is checked on load: each fault a game would trip over is reported, all at once.</summary>
public sealed class CatalogueRulesTests
{
    /// <summary>
    /// Kept as text and not as a parsed tree, so that each test edits a tree of its own and no
    /// fault leaks into the next case.
    /// </summary>
    private static readonly string Shipped = ReadShipped();

    /// <summary>
    /// Each row holds a label for the failure message, the edit, and text that one of the problems
    /// must contain. A new rule can be covered by adding a row.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Faults() => new()
    {
        { "a word longer than the five frames", c => Add(c, "words", "images/words/giraffe"), "\"giraffe\"" },
        { "a word with a capital", c => Add(c, "words", "images/words/Cat"), "lowercase resource path" },
        { "a word with a digit", c => Add(c, "words", "images/words/cat2"), "\"cat2\"" },
        { "a path with its extension", c => c["shapes"]![0] = "images/shapes/circle.png", "shapes[0]" },
        { "a picture outside images/", c => c["ui"]!["board"] = "audio/board", "ui.board" },
        { "too few patterns for five different pictures", c => Keep(c, "patterns", 4), "patterns has 4 entries" },
        { "too few pictures for the second pattern game", c => Keep(c, "nextPatterns", 5), "nextPatterns has 5 entries" },
        { "a picture in both pattern games", c => Add(c, "nextPatterns", "images/shapes/star"), "both name images/shapes/star" },
        { "too few sizes for entries 1 to 9", c => Keep(c, "sizes", 9), "sizes has 9 entries" },
        { "a number tile out of place", c => c["numbers"]![3] = "images/numbers/4", "numbers[3]" },
        { "letters out of order", c => Swap(c, "letterNames", 0, 1), "letterNames" },
        { "a tile letter named after another letter", c => c["tileLetters"]![2] = "images/letters/tile/k", "tileLetters[2]" },
        { "a missing praise clip", c => Keep(c["audio"]!.AsObject(), "positive", 6), "audio.positive" },
        { "a picture listed twice", c => c["objects"]![1] = c["objects"]![0]!.GetValue<string>(), "2 times" },
        { "a level missing from the menus", c => c["levels"]!.AsArray().RemoveAt(GameTable.MixedLevel), "levels must list" },
        { "an unknown list", c => c["dolch"] = new JsonArray(), "not a valid catalogue" },
        { "a missing list", c => c.Remove("stickers"), "not a valid catalogue" },
        { "a null entry", c => c["colors"]![0] = null, "colors[0] is empty" },
    };

    /// <summary>
    /// There is nothing to assert: Parse throws on a fault, and that fails the test. The fault
    /// cases rest on this, since they start from the same text.
    /// </summary>
    [Fact]
    public void The_shipped_catalogue_keeps_every_rule() => ContentCatalogue.Parse(Shipped);

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_refused_with_a_problem_that_names_it(string fault, Action<JsonObject> edit, string expected)
    {
        var json = JsonNode.Parse(Shipped)!.AsObject();
        edit(json);

        var error = Assert.Throws<ContentCatalogueException>(() => ContentCatalogue.Parse(json.ToJsonString()));

        // One matching problem is enough, because a single edit may break more than one rule.
        Assert.True(error.Problems.Any(p => p.Contains(expected, StringComparison.Ordinal)),
            $"{fault}: expected a problem containing '{expected}', got:{Environment.NewLine}{error.Message}");
    }

    [Fact]
    public void Every_fault_is_listed_in_one_report()
    {
        var json = JsonNode.Parse(Shipped)!.AsObject();
        Keep(json, "stickers", 3);
        Add(json, "words", "images/words/elephant");

        var error = Assert.Throws<ContentCatalogueException>(() => ContentCatalogue.Parse(json.ToJsonString()));

        // The exact count shows that both faults are reported and that neither edit sets off a
        // further problem.
        Assert.Equal(2, error.Problems.Count);
        Assert.Contains("stickers", error.Message);
        Assert.Contains("elephant", error.Message);
    }

    /// <summary>
    /// Covers empty text, a JSON null, an object cut short and a root that is an array.
    /// Assert.Throws wants this exact exception type, so a JSON parser's own exception escaping
    /// from Parse would fail.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{ \"shapes\": ")]
    [InlineData("[1, 2, 3]")]
    public void Text_that_is_no_catalogue_is_refused_with_the_catalogue_exception(string text) =>
        Assert.Throws<ContentCatalogueException>(() => ContentCatalogue.Parse(text));

    private static string ReadShipped()
    {
        using var stream = typeof(ContentCatalogue).Assembly.GetManifestResourceStream(ContentCatalogue.EmbeddedName)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static void Add(JsonObject c, string list, string path) => c[list]!.AsArray().Add(path);

    /// <summary>
    /// Removes from the end, so the entries that stay keep their positions. A list already at or
    /// below the count is left as it is.
    /// </summary>
    private static void Keep(JsonObject c, string list, int count)
    {
        var items = c[list]!.AsArray();
        while (items.Count > count)
            items.RemoveAt(items.Count - 1);
    }

    private static void Swap(JsonObject c, string list, int a, int b)
    {
        var items = c[list]!.AsArray();
        // The strings are taken out and stored as new values, because a JsonNode that already has
        // a parent cannot be put in a second place.
        var first = items[a]!.GetValue<string>();
        items[a] = items[b]!.GetValue<string>();
        items[b] = first;
    }
}
