/*
 * Checks the timing of switch scanning and which keys count as the switch. The first test watches
 * the focus frame by frame for 20 seconds, noting when it steps and whether the question's voice
 * was playing. The second moves the focus to the play button and tries keys on it, reading the
 * result from the scene name.
 */
using Playtime.App.Audio;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Access;

public class ScanTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Scanning_waits_while_the_question_is_spoken_and_never_steps_faster_than_its_speed(float seconds)
    {
        var settings = KeyPlayer.Settings(AccessMode.Switch);
        using var app = AppHost.Start(SceneNames.LevelScene, settings: settings with { Access = settings.Access with { ScanSeconds = seconds } });
        app.StartLevel(1);
        var voice = app.Engine.Roots.Select(r => r.GetComponentInChildren<QuestionAudioManager>()).OfType<QuestionAudioManager>().First().audioPlayer!;
        var focus = UiFocus.In(app.Engine)!;
        var last = focus.Focused;
        // NaN means no step has been recorded yet, so the first one sets the starting time without
        // making a gap.
        var lastStep = float.NaN;
        var gaps = new List<float>();
        var spoken = 0f;

        while (app.Host.Time < 20f)
        {
            // Read before the frame runs, so a step is judged by whether the voice was playing as
            // that frame began.
            var speaking = voice.IsPlaying;
            app.Host.Frame();
            if (speaking)
                spoken += app.Host.FrameSeconds;
            if (focus.Focused == last)
                continue;
            // A move to the first candidate can be the focus settling on new pieces, so it is
            // allowed during speech and isn't counted until a real step has been seen. After that
            // it counts, as the scan coming round again.
            var fellToFirst = focus.Focused == focus.Candidates()[0];
            Assert.False(speaking && !fellToFirst, $"the focus stepped at {app.Host.Time:0.00} s while the question was spoken");
            if (!fellToFirst || !float.IsNaN(lastStep))
            {
                if (!float.IsNaN(lastStep))
                    gaps.Add(app.Host.Time - lastStep);
                lastStep = app.Host.Time;
            }
            last = focus.Focused;
        }

        Assert.True(spoken > 1f, "the question was spoken");
        Assert.True(gaps.Count >= 3, $"the focus stepped {gaps.Count + 1} times");
        // At 3 seconds, steps at 8.0 and 11.0 give a gap of 3.0 and pass; the thousandth only
        // absorbs float rounding.
        Assert.All(gaps, gap => Assert.True(gap >= seconds - 1e-3f, $"a step after {gap:0.000} s"));
    }

    [Fact]
    public void The_chosen_switch_presses_and_a_key_that_is_not_it_nor_one_the_game_knows_does_nothing()
    {
        var settings = KeyPlayer.Settings(AccessMode.Switch);
        using var app = AppHost.Start(SceneNames.MainScene, settings: settings with { Access = settings.Access with { SwitchKey = "F5" } });
        app.Step(1f);
        var focus = UiFocus.In(app.Engine)!;
        var play = app.Object("PlayButton");
        new KeyPlayer(app.Host, AccessMode.Switch).Reach(play);

        app.Host.Key("A");
        app.Host.Key("LeftShift");
        app.Host.Frame();
        Assert.Equal(SceneNames.MainScene, app.SceneName);

        app.Host.Key("F5");
        app.Host.Frame();
        Assert.NotEqual(SceneNames.MainScene, app.SceneName);
    }
}
