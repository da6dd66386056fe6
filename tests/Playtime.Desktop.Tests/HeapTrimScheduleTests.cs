using Playtime.Desktop.Window;

namespace Playtime.Desktop.Tests;

/// <summary>The heap's free pages go back once a second after the pictures last changed, not once per picture.</summary>
public sealed class HeapTrimScheduleTests
{
    [Fact]
    public void A_burst_of_uploads_gives_pages_back_once_a_second_after_its_last_upload()
    {
        var schedule = new HeapTrimSchedule();
        var given = new List<double>();
        // A tick every 1/30 s for 5 s; pictures come and go at 0.1-0.4 s (a scene) and at 3 s (a question).
        for (var tick = 0; tick <= 150; tick++)
        {
            var now = tick / 30.0;
            var turnover = now < 0.1 ? 0 : now < 0.4 ? (int)(now * 30) : now < 3.0 ? 12 : 15;
            if (schedule.Tick(now, turnover, () => { }))
                given.Add(now);
        }

        Assert.Equal(2, given.Count);
        Assert.InRange(given[0], 0.4 + HeapTrimSchedule.SettleSeconds - 0.05, 0.4 + HeapTrimSchedule.SettleSeconds + 0.05);
        Assert.InRange(given[1], 3.0 + HeapTrimSchedule.SettleSeconds - 0.05, 3.0 + HeapTrimSchedule.SettleSeconds + 0.05);
    }
}
