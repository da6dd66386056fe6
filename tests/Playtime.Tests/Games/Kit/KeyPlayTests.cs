using Playtime.Tests.Games.Kit;

using Playtime.Ui;

namespace Playtime.Tests.Games.Kit;

/// <summary>
/// Every member of a family, played by keys and by one switch through the family's own moves, sends
/// what it sends played by a finger, question for question over thirty questions with a wrong answer
/// in each. A family that runs against the clock holds each answer to a finger's instead.
/// </summary>
public abstract class KeyPlayTests<TPlay>
    where TPlay : GamePlay, IGameFamily<TPlay>
{
    private const int Questions = 30;

    public static TheoryData<int, AccessMode> Ways
    {
        get
        {
            var ways = new TheoryData<int, AccessMode>();
            foreach (var level in TPlay.Levels)
            {
                ways.Add(level, AccessMode.Keys);
                ways.Add(level, AccessMode.Switch);
            }
            return ways;
        }
    }

    /// <summary>True for a game whose pieces move on while the focus steps to them (the bubbles).</summary>
    protected virtual bool RunsAgainstTheClock => false;

    [Theory]
    [MemberData(nameof(Ways))]
    public void Thirty_questions_without_the_pointer_send_what_a_finger_sends(int level, AccessMode mode)
    {
        if (RunsAgainstTheClock)
            KeyPlayRun.PlayEachAnswer<TPlay>(level, mode, Questions);
        else
            KeyPlayRun.AssertSame(KeyPlayRun.Play<TPlay>(level, AccessMode.Pointer, Questions), KeyPlayRun.Play<TPlay>(level, mode, Questions));
    }
}
