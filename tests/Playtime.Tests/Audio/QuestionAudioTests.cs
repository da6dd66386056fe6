/*
 * Checks how the QuestionAudioManager turns messages into spoken clips. A test first fills a
 * ClipFolder with the clips that should exist, then calls Start, sends messages through the
 * engine's messenger and steps the clock, and finally compares host.PlayedClips with the expected
 * paths. A question can have two parts: the first plays at once and the second when the first has
 * run its length. Questions, praise and single clips share one AudioSource, so a newer clip cuts
 * off the one before it, and several tests depend on that.
 */
using Playtime.App;
using Playtime.App.Audio;
using Playtime.App.Feedback;
using Playtime.Engine;

namespace Playtime.Tests.Audio;

public sealed class QuestionAudioTests : IDisposable
{
    private const string Questions = "audio/questions/";

    private static readonly string[] QuestionClips =
    [
        "pop-all-numbers", "which-one-is-the", "biggest", "smallest", "which-set-has-the-most-apples",
        "what-are-the-missing-numbers", "which-one-is-next-in-the-pattern", "find-the-first-letter-of-the-word",
        "spell-the-word", "draw-line-shapes", "draw-line-numbers", "draw-line-objects", "draw-line-colors", "bingo",
    ];

    private readonly ClipFolder _clips = new();
    private HeadlessHost? _host;

    /// <summary>
    /// Each row gives the key, the word and the clips expected in order. Words are lowered for
    /// sizes and spelling, so CAT finds cat, but MostLeastGame matches its word exactly and stays
    /// silent on capitals. An unknown or null key gives nothing, while an unknown size such as huge
    /// still speaks the first part alone.
    /// </summary>
    public static TheoryData<string?, string?, string[]> Questions_and_their_clips => new()
    {
        { "BubbleGame", "7", [Questions + "pop-all-numbers", "audio/numbers/7"] },
        { "SizeGame", "Biggest", [Questions + "which-one-is-the", Questions + "biggest"] },
        { "SizeGame", "smallest", [Questions + "which-one-is-the", Questions + "smallest"] },
        { "MostLeastGame", "which-set-has-the-most-apples", [Questions + "which-set-has-the-most-apples"] },
        { "MostLeastGame", "Which-Set-Has-The-Most-Apples", [] },
        { "MissingNumGame", null, [Questions + "what-are-the-missing-numbers"] },
        { "NextPatternGame", null, [Questions + "which-one-is-next-in-the-pattern"] },
        { "PatternGame", null, [Questions + "which-one-is-next-in-the-pattern"] },
        { "FistLetterDrop", "Apple", [Questions + "find-the-first-letter-of-the-word", "audio/spelling/apple"] },
        { "FirstLetterGame", "apple", [] },
        { "SpellGame", "CAT", [Questions + "spell-the-word", "audio/spelling/cat"] },
        { "ShapeGame", null, [Questions + "draw-line-shapes"] },
        { "NumberMatchGame", null, [Questions + "draw-line-numbers"] },
        { "ObjectMatchGame", null, [Questions + "draw-line-objects"] },
        { "ColorMatchGame", null, [Questions + "draw-line-colors"] },
        { "SizeGame", "huge", [Questions + "which-one-is-the"] },
        { "Unknown", "7", [] },
        { null, "7", [] },
    };

    /// <summary>
    /// Each row gives the message type, its payload and the clip expected, where null means
    /// silence. The flash card payload is a pair of game key and word; BingoGame ignores the word
    /// and plays the fixed bingo clip.
    /// </summary>
    public static TheoryData<string, object, string?> Single_clips => new()
    {
        { MessageTypes.OnSingleAudio, "letters/a", "audio/letters/a" },
        { MessageTypes.OnSingleAudio, "letters/zz", null },
        { MessageTypes.FlashCard, new[] { "SightFlashCardGame", "the" }, "audio/dolch/the" },
        { MessageTypes.FlashCard, new[] { "SpellingGame", "and" }, "audio/dolch/and" },
        { MessageTypes.FlashCard, new[] { "FlashCardGame", "apple" }, "audio/objects/apple" },
        { MessageTypes.FlashCard, new[] { "BingoGame", "apple" }, Questions + "bingo" },
        { MessageTypes.FlashCard, new[] { "MemoryGame", "apple" }, null },
    };

    [Theory]
    [MemberData(nameof(Questions_and_their_clips))]
    public void Each_question_is_spoken_from_its_own_clips(string? key, string? word, string[] expected)
    {
        _clips.With(QuestionClips.Select(name => Questions + name))
            .With(["audio/numbers/7", "audio/spelling/apple", "audio/spelling/cat"]);
        var host = Start();

        Ask(key, word);
        // Two parts of 0.5 s each end well within 3 s, so an unwanted extra clip would show up as
        // well.
        host.Step(3f);

        Assert.Equal(expected, host.PlayedClips.Select(clip => clip.Path));
    }

    [Fact]
    public void The_second_part_starts_exactly_when_the_first_one_ends()
    {
        _clips.With(Questions + "spell-the-word", 0.4f).With("audio/spelling/cat", 0.3f);
        var host = Start();
        // Frames of 0.05 s put the end of the 0.4 s clip on a frame boundary. Seven frames reach
        // 0.35 s with one clip played, and the eighth reaches 0.4 s and starts the second.
        host.FrameSeconds = 0.05f;

        Ask("SpellGame", "cat");
        host.Step(0.35f);
        Assert.Single(host.PlayedClips);
        host.Step(0.05f);

        var (first, second) = (host.PlayedClips[0], host.PlayedClips[1]);
        Assert.Equal("audio/spelling/cat", second.Path);
        Assert.Equal(0.4f, second.Time - first.Time, 3);
    }

    [Fact]
    public void A_question_whose_first_clip_is_missing_says_nothing_at_all()
    {
        // Only the second part exists, so silence shows that a missing first clip drops the whole
        // question instead of skipping ahead to the word.
        _clips.With("audio/spelling/cat");
        var host = Start();

        Ask("SpellGame", "cat");
        host.Step(3f);

        Assert.Empty(host.PlayedClips);
    }

    [Fact]
    public void An_older_question_still_waiting_speaks_the_newer_questions_second_part()
    {
        _clips.With(Questions + "spell-the-word", 1f).With("audio/spelling/cat")
            .With(Questions + "pop-all-numbers").With("audio/numbers/7");
        var host = Start();

        Ask("SpellGame", "cat");
        host.Step(0.3f);
        Ask("BubbleGame", "7");
        host.Step(2f);

        // The word clip is held in one place that the newer question overwrites. The number
        // question starts at 0.3 s and its 0.5 s first part ends at 0.8 s, where 7 is spoken; the
        // spelling question's wait ends at 1.0 s and speaks 7 again, not cat.
        Assert.Equal(
            [Questions + "spell-the-word", Questions + "pop-all-numbers", "audio/numbers/7", "audio/numbers/7"],
            host.PlayedClips.Select(clip => clip.Path));
    }

    [Fact]
    public void Praise_cuts_off_the_question_and_the_questions_next_part_cuts_off_the_praise()
    {
        _clips.With(Questions + "spell-the-word", 1f).With("audio/spelling/cat", 2f)
            .With(Enumerable.Range(1, 7).Select(n => "audio/positive/positive-" + n), 3f);
        var host = Start();

        Ask("SpellGame", "cat");
        host.Step(0.2f);
        host.Engine.Messenger.Send(null, MessageTypes.PositiveAudio, 1);
        Assert.StartsWith("audio/positive/", Voice(host).PlayingClip?.Path);
        // This brings the clock to 1.2 s, past the 1 s first part. The praise lasts 3 s and would
        // still be playing, but the waiting word took over the voice at 1.0 s and runs until 3.0
        // s.
        host.Step(1f);

        Assert.Equal(3, host.PlayedClips.Count);
        Assert.Equal("audio/spelling/cat", Voice(host).PlayingClip?.Path);
    }

    [Theory]
    [InlineData(MessageTypes.PositiveAudio, "audio/positive/positive-", 7)]
    [InlineData(MessageTypes.NegativeAudio, "audio/negative/negative-", 5)]
    public void Praise_and_try_again_draw_every_clip_of_their_set_and_nothing_beyond(string type, string prefix, int count)
    {
        // The folder also holds number 0 and two or three numbers past the end, so a draw outside
        // 1 to count would find a real clip and be heard. For praise that means files 0 to 9, of
        // which only 1 to 7 may play.
        _clips.With(Enumerable.Range(0, count + 3).Select(n => prefix + n), 0.1f);
        var host = Start();

        // With 300 draws from at most seven clips, the chance of missing one is negligible, and
        // TestScene passes a fixed random seed.
        for (var i = 0; i < 300; i++)
        {
            host.Engine.Messenger.Send(null, type, 1);
        }

        var heard = host.PlayedClips.Select(clip => clip.Path).Distinct().Order();
        Assert.Equal(Enumerable.Range(1, count).Select(n => prefix + n).Order(), heard);
    }

    [Theory]
    [MemberData(nameof(Single_clips))]
    public void A_single_clip_request_plays_that_clip_or_stays_silent(string type, object payload, string? expected)
    {
        _clips.With(["audio/letters/a", "audio/dolch/the", "audio/dolch/and", "audio/objects/apple", Questions + "bingo"])
            .With(Questions + "spell-the-word", 5f);
        var host = Start();
        // The 5 s question is still sounding when the request arrives, so the voice has something
        // to stop. ClearRecords then removes it from PlayedClips, leaving only what the request
        // itself plays.
        Ask("SpellGame", "cat");
        host.ClearRecords();

        host.Engine.Messenger.Send(null, type, payload);

        // With no clip played, SingleOrDefault returns a default record whose Path is null, which
        // matches the silent rows; two clips would make it throw.
        Assert.Equal(expected, host.PlayedClips.SingleOrDefault().Path);
        // Whatever was being said stops either way: there is one voice.
        Assert.Equal(expected, Voice(host).PlayingClip?.Path);
    }

    public void Dispose()
    {
        _host?.Dispose();
        _clips.Dispose();
    }

    private HeadlessHost Start() => _host = TestScene.Start(FeedbackObjects.AddGameFeedback, _clips.Root);

    /// <summary>
    /// Sends the payload as key then word. It uses _host, so Start must have run first.
    /// </summary>
    private void Ask(string? key, string? word) =>
        _host!.Engine.Messenger.Send(null, MessageTypes.QuestionAudio, new[] { key, word });

    private static AudioSource Voice(HeadlessHost host) =>
        host.Find(nameof(QuestionAudioManager))!.GetComponent<AudioSource>()!;
}
