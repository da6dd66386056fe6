/*
 * Plays each game family twice over the same number of questions, once by pointer and once by keys
 * or switch, and requires the same messages. Ways turns a family's levels into test rows, and Same
 * runs both plays through KeyPlayRun and compares them. Bubbles go through PlayEachAnswer instead,
 * because they move while the focus is on its way.
 */
using Playtime.Tests.Games.Bubbles;
using Playtime.Tests.Games.Kit;
using Playtime.Tests.Games.Letters;
using Playtime.Tests.Games.LineMatching;
using Playtime.Tests.Games.MissingNumber;
using Playtime.Tests.Games.Patterns;
using Playtime.Tests.Games.SizeAndMostLeast;
using Playtime.Ui;

namespace Playtime.Tests.Access;

/// <summary>Every game, played by keys and by one switch, sends what it sends played by a finger, question for question.</summary>
public class GameKeyPlayTests
{
    /// <summary>
    /// Shared by both plays of a pair; runs of different lengths could not be compared message for
    /// message.
    /// </summary>
    private const int Questions = 30;

    /// <summary>
    /// Gives two rows per level, one for each way without a pointer: levels 1 and 2 become (1,
    /// Keys), (1, Switch), (2, Keys), (2, Switch).
    /// </summary>
    public static TheoryData<int, AccessMode> Ways(params int[] levels)
    {
        var ways = new TheoryData<int, AccessMode>();
        foreach (var level in levels)
        {
            ways.Add(level, AccessMode.Keys);
            ways.Add(level, AccessMode.Switch);
        }
        return ways;
    }

    public static TheoryData<int, AccessMode> RankPicks => Ways([.. RankPickPlay.Levels]);

    public static TheoryData<int, AccessMode> Patterns => Ways([.. PatternPlay.Levels]);

    public static TheoryData<int, AccessMode> MissingNumbers => Ways([.. MissingNumPlay.Levels]);

    public static TheoryData<int, AccessMode> FirstLetters => Ways([.. FirstLetterPlay.Levels]);

    public static TheoryData<int, AccessMode> Spellings => Ways([.. SpellPlay.Levels]);

    public static TheoryData<int, AccessMode> Lines => Ways([.. LineBoard.Levels]);

    public static TheoryData<int, AccessMode> Bubbles => Ways([.. BubblePlay.Levels]);

    /// <summary>
    /// The pointer run is the expected side and is played afresh for each row, so nothing recorded
    /// has to be kept up to date when a game's messages change. A new family needs only a GamePlay
    /// type that implements IGameFamily to be compared here.
    /// </summary>
    private static void Same<TPlay>(int level, AccessMode mode)
        where TPlay : GamePlay, IGameFamily<TPlay> =>
        KeyPlayRun.AssertSame(KeyPlayRun.Play<TPlay>(level, AccessMode.Pointer, Questions), KeyPlayRun.Play<TPlay>(level, mode, Questions));

    [Theory]
    [MemberData(nameof(RankPicks))]
    public void Size_and_most_least(int level, AccessMode mode) => Same<RankPickPlay>(level, mode);

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Next_picture_in_the_pattern(int level, AccessMode mode) => Same<PatternPlay>(level, mode);

    [Theory]
    [MemberData(nameof(MissingNumbers))]
    public void Missing_numbers_dragged_into_their_boxes(int level, AccessMode mode) => Same<MissingNumPlay>(level, mode);

    [Theory]
    [MemberData(nameof(FirstLetters))]
    public void First_letters_dragged_into_their_frames(int level, AccessMode mode) => Same<FirstLetterPlay>(level, mode);

    [Theory]
    [MemberData(nameof(Spellings))]
    public void Words_spelled_tile_by_tile_in_order(int level, AccessMode mode) => Same<SpellPlay>(level, mode);

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_drawn_from_picture_to_word(int level, AccessMode mode) => Same<LineBoard>(level, mode);

    /// <summary>The bubbles float on while the focus steps to one, so each pop is held to a finger's, not the whole run.</summary>
    [Theory]
    [MemberData(nameof(Bubbles))]
    public void Bubbles_popped(int level, AccessMode mode) => KeyPlayRun.PlayEachAnswer<BubblePlay>(level, mode, Questions);
}
