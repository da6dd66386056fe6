using System.Runtime.InteropServices;

namespace Playtime.Desktop.Tests;

/// <summary>A question played in the real window with keys alone, sent through the X server (xdotool key), the mouse never touched.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeyPlayWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>More presses than any question of these games has pieces to try.</summary>
    private const int MostTries = 10;

    private readonly VirtualDisplay _display;
    private readonly string _data = Directory.CreateTempSubdirectory("playtime-keys-").FullName;

    public KeyPlayWindowTests(VirtualDisplay display) => _display = display;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [DllImport("libc.so.6", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    private const int Terminate = 15;

    /// <summary>
    /// The size game (a tap on a picture): Enter presses the focused picture; a wrong one stays
    /// focused, so Tab moves on to the next and Enter tries it, until the question is solved.
    /// </summary>
    [Fact]
    public async Task A_tap_game_question_is_solved_with_tab_and_enter()
    {
        var solved = false;
        var outcome = await DesktopProcess.RunAsync(_display.Name, async (live, pid) =>
        {
            Assert.True(await live.WaitForAsync("first frame", Patience), live.Text);
            Assert.True(await live.WaitForAsync("QuestionAudio", Patience), live.Text);
            await Task.Delay(TimeSpan.FromSeconds(1.5));
            for (var tries = 0; tries < MostTries && !solved; tries++)
            {
                var answers = Count(live.Text, "OnCorrect") + Count(live.Text, "OnWrong");
                await Send("key", "Return");
                await WaitUntil(() => Count(live.Text, "OnCorrect") + Count(live.Text, "OnWrong") > answers);
                solved = Count(live.Text, "OnCorrect") > 0;
                if (!solved)
                    await Send("key", "Tab");
            }
            if (solved)
                await live.WaitForAsync("QUESTIONOVER", Patience);
            Assert.Equal(0, SendSignal(pid, Terminate));
        }, "--data-dir", _data, "--mute", "--trace-messages", "--windowed", "--scene", "GameScene", "--level", "1",
            "--set", "App:Access:Mode=Keys", "--exit-after", "50");

        Assert.True(solved, outcome.ToString());
        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.Contains("QUESTIONOVER", outcome.Output);
    }

    /// <summary>
    /// The missing-number game (tiles dragged into two boxes): Enter picks the focused tile up and the
    /// ring moves to the first open box, Tab to the next; Enter puts it down. A tile that was wrong goes
    /// home with the focus on it; every tile is tried on each open box until both are filled.
    /// </summary>
    [Fact]
    public async Task A_drag_game_question_is_solved_by_picking_up_and_putting_down_with_keys()
    {
        var solved = false;
        var outcome = await DesktopProcess.RunAsync(_display.Name, async (live, pid) =>
        {
            Assert.True(await live.WaitForAsync("first frame", Patience), live.Text);
            Assert.True(await live.WaitForAsync("QuestionAudio", Patience), live.Text);
            await Task.Delay(TimeSpan.FromSeconds(1.5));
            var open = 2;
            var box = 0;
            for (var tries = 0; tries < 3 * MostTries && !solved; tries++)
            {
                var right = Count(live.Text, "OnCorrect");
                var answers = right + Count(live.Text, "OnWrong");
                await Send("key", "Return");
                for (var step = 0; step < box; step++)
                    await Send("key", "Tab");
                await Send("key", "Return");
                await WaitUntil(() => Count(live.Text, "OnCorrect") + Count(live.Text, "OnWrong") > answers);
                solved = Count(live.Text, "OnCorrect") >= 2;
                if (Count(live.Text, "OnCorrect") > right)
                {
                    // Placed: the tile is put away, the focus falls to the first tile still free, one box fewer is open.
                    open--;
                    box = 0;
                    continue;
                }
                if (++box == open)
                {
                    // Wrong in every open box: on to the next tile.
                    box = 0;
                    await Send("key", "Tab");
                }
            }
            if (solved)
                await live.WaitForAsync("QUESTIONOVER", Patience);
            Assert.Equal(0, SendSignal(pid, Terminate));
        }, "--data-dir", _data, "--mute", "--trace-messages", "--windowed", "--scene", "GameScene", "--level", "3",
            "--set", "App:Access:Mode=Keys", "--exit-after", "50");

        Assert.True(solved, outcome.ToString());
        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.Contains("dropNumber", outcome.Output);
        Assert.Contains("QUESTIONOVER", outcome.Output);
    }

    private static int Count(string text, string word)
    {
        var count = 0;
        for (var at = text.IndexOf(" " + word + " ", StringComparison.Ordinal); at >= 0; at = text.IndexOf(" " + word + " ", at + 1, StringComparison.Ordinal))
            count++;
        return count;
    }

    private static async Task WaitUntil(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed < Patience)
            await Task.Delay(50);
        Assert.True(done(), "the key press reached no piece");
    }

    private Task Send(params string[] args) => XInput.Send(_display.Name, args);
}
