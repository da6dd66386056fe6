/*
 * Runs the game in its own process on the shared display and sends it mouse and key events with
 * XInput. The game's input trace on standard output shows what arrived, and each step waits for
 * its trace line before the next is sent.
 */
namespace Playtime.Desktop.Tests;

/// <summary>Input sent to the real window through the X server, as a touchpad or a quick hand sends it.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowInputTests : IDisposable
{
    /// <summary>
    /// Applies to each wait separately, not to the test as a whole.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly VirtualDisplay _display;
    private readonly string _data = Directory.CreateTempSubdirectory("playtime-input-").FullName;

    public WindowInputTests(VirtualDisplay display) => _display = display;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public async Task A_press_and_release_inside_one_frame_and_a_quick_key_press_all_reach_the_game()
    {
        var outcome = await DesktopProcess.RunAsync(_display.Name, new Dictionary<string, string?>(), async live =>
        {
            // Input sent before the window has drawn could find no window to reach.
            Assert.True(await live.WaitForAsync("first frame", Patience), live.Text);
            // One command: the press and the release reach the window together, before its next frame.
            await Send("search", "--sync", "--name", "^Playtime$", "mousemove", "--window", "%1", "200", "608", "mousedown", "1", "mouseup", "1");
            Assert.True(await live.WaitForAsync("input: pointer up", Patience), live.Text);
            await Send("key", "Escape");
            Assert.True(await live.WaitForAsync("input: key Escape", Patience), live.Text);
            await Send("key", "F11");
            Assert.True(await live.WaitForAsync("input: key F11", Patience), live.Text);
        }, "--data-dir", _data, "--mute", "--trace-input", "--windowed", "--exit-after", "3");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        // The game must not have warned of lost input.
        Assert.DoesNotContain("may be missed", outcome.Output);
        var pointer = outcome.Output.Split('\n').Where(line => line.StartsWith("input: pointer", StringComparison.Ordinal)).ToList();
        // The click was sent at y 608 from the top, while the game counts from the bottom: 720 -
        // 608 = 112. Comparing the whole list also rules out repeated or reversed events.
        Assert.Equal(["input: pointer down at (200, 112)", "input: pointer up at (200, 112)"], pointer);
    }

    private Task Send(params string[] args) => XInput.Send(_display.Name, args);
}
