/*
 * Runs a few fixed levels of the tap games by keys or switch and holds their messages to those of
 * a pointer run of 30 questions. Rank picks and patterns compare two whole runs; bubbles are
 * compared answer by answer through PlayEachAnswer, since they keep moving while the focus
 * travels.
 */
using Playtime.Tests.Games.Bubbles;
using Playtime.Tests.Games.Kit;
using Playtime.Tests.Games.Patterns;
using Playtime.Tests.Games.SizeAndMostLeast;
using Playtime.Ui;

namespace Playtime.Tests.Access;

public class TapGameKeyPlayTests
{
    [Theory]
    [InlineData(1, AccessMode.Keys)]
    [InlineData(2, AccessMode.Switch)]
    public void Size_and_most_least_by_keys_and_switch_send_what_a_finger_sends(int level, AccessMode mode) =>
        KeyPlayRun.AssertSame(KeyPlayRun.Play<RankPickPlay>(level, AccessMode.Pointer, 30), KeyPlayRun.Play<RankPickPlay>(level, mode, 30));

    [Theory]
    [InlineData(4, AccessMode.Keys)]
    [InlineData(11, AccessMode.Switch)]
    public void Patterns_by_keys_and_switch_send_what_a_finger_sends(int level, AccessMode mode) =>
        KeyPlayRun.AssertSame(KeyPlayRun.Play<PatternPlay>(level, AccessMode.Pointer, 30), KeyPlayRun.Play<PatternPlay>(level, mode, 30));

    [Theory]
    [InlineData(0, AccessMode.Keys)]
    [InlineData(0, AccessMode.Switch)]
    public void Bubbles_popped_by_keys_and_switch_send_what_a_finger_sends(int level, AccessMode mode) => KeyPlayRun.PlayEachAnswer<BubblePlay>(level, mode, 30);
}
