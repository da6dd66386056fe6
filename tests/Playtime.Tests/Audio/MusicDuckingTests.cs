/*
 * Checks that the background music drops while a voice speaks and climbs back afterwards. The
 * constructor builds a small scene over silent clips of known length, so a test can work out when
 * a voice ends. Speak starts a voice, and the gain is then read both from the music's AudioSource
 * and from the list of gains the audio device was given. The last test runs the app itself through
 * the parent gate instead of this scene.
 */
using Playtime.App;
using Playtime.App.Audio;
using Playtime.App.Feedback;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Tests.Parent;

namespace Playtime.Tests.Audio;

public sealed class MusicDuckingTests : IDisposable
{
    private const string MusicPath = "audio/music/background";
    /// <summary>
    /// The clip lengths set the expected speaking times: a prompt lasts 3.1 s, and a question of
    /// two parts played one after the other lasts 2 × 1.3 = 2.6 s.
    /// </summary>
    private const float PromptSeconds = 3.1f;
    private const float PartSeconds = 1.3f;

    /// <summary>
    /// The field initialiser has written the clips before the constructor body runs, which the host
    /// needs because it takes this folder as its assets root.
    /// </summary>
    private readonly ClipFolder _clips = new ClipFolder()
        .With(MusicPath, 48f)
        .With(["audio/fx/correct", "audio/fx/pop"], 1.1f)
        .With("audio/parent/ask-a-grown-up", PromptSeconds)
        .With(["audio/questions/spell-the-word", "audio/spelling/pig"], PartSeconds);

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "playtime-music-ducking-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    /// <summary>
    /// Null until the scene builder has run, which LoadScene in the constructor brings about.
    /// </summary>
    private AudioSource? _prompt;

    public MusicDuckingTests()
    {
        _host = new HeadlessHost(new EngineOptions { AssetsRoot = _clips.Root, DataDirectory = _dataDirectory });
        _host.RegisterScene("Game", scene =>
        {
            FeedbackObjects.AddLongLivedManagers(scene);
            FeedbackObjects.AddGameFeedback(scene);
            // A player of its own, as the parent gate has for its spoken prompt.
            _prompt = scene.CreateObject("GatePrompt").AddComponent<AudioSource>();
            _prompt.Clip = scene.Engine.Resources.LoadClip("audio/parent/ask-a-grown-up");
        });
        _host.LoadScene("Game");
        _host.Frame();
    }

    /// <summary>What starts a voice, how long it speaks, and the music's own volume there.</summary>
    public static TheoryData<string, float, float> Voices() => new()
    {
        { "menu prompt", PromptSeconds, MusicVolume.Menus },
        { "two-part question", 2 * PartSeconds, MusicVolume.Game },
        { "praise", PromptSeconds, MusicVolume.Menus },
    };

    [Theory]
    [MemberData(nameof(Voices))]
    public void The_music_is_down_while_a_voice_speaks_and_comes_back_smoothly(string voice, float seconds, float musicVolume)
    {
        MusicVolume.Set(_host.Engine, musicVolume);
        var music = Music();
        Assert.True(music.IsPlaying);
        Assert.Equal(musicVolume, music.Gain, 3);
        _host.Step(1f);

        var start = _host.Time;
        Speak(voice);
        var down = musicVolume * MusicDucking.DuckedGain;
        // Down in the very call that starts the voice: its first word is never under full music.
        Assert.Equal(down, LastMusicGain(), 3);
        // At most -12 dB means a gain of about 0.25 or less; a gain of 0.2 is about -14 dB.
        Assert.True(Decibels(MusicDucking.DuckedGain) <= -12f);

        var frame = 1f / 30f;
        var heard = new List<(float Time, float Gain)>();
        // Runs through the voice, the hold and the release, with half a second to spare so that
        // the last sample is taken after the music has settled.
        while (_host.Time - start < seconds + MusicDucking.HoldSeconds + MusicDucking.ReleaseSeconds + 0.5f)
        {
            _host.Step(frame);
            heard.Add((_host.Time - start, music.Gain));
        }

        // Every frame before the voice's end must be fully down. For the two-part question this
        // also covers the join between its clips.
        Assert.All(heard.Where(h => h.Time < seconds), h => Assert.Equal(down, h.Gain, 3));
        Assert.Equal(musicVolume, heard[^1].Gain, 3);
        // Compared in decibels, where an even fade has equal steps. The samples start at the
        // voice's end, so they include the flat hold, which passes because equal neighbours are
        // allowed.
        var rising = heard.Where(h => h.Time >= seconds).Select(h => Decibels(h.Gain)).ToList();
        for (var i = 1; i < rising.Count; i++)
        {
            Assert.True(rising[i] >= rising[i - 1] - 0.01f, $"the music fell again while coming back ({voice})");
            // Even steps: 14 dB over 0.8 s is about 0.6 dB a frame; a jump would be heard as a bump.
            Assert.True(rising[i] - rising[i - 1] <= 1f, $"the music jumped {rising[i] - rising[i - 1]:F1} dB in a frame ({voice})");
        }

        // The device was told every change the music went through.
        Assert.Contains(_host.AudioDevice.Gains, g => g.Path == MusicPath && Math.Abs(g.Gain - down) < 1e-3);
        Assert.Equal(musicVolume, LastMusicGain(), 3);
    }

    [Fact]
    public void Effects_leave_the_music_alone_and_a_short_gap_between_voices_keeps_it_down()
    {
        MusicVolume.Set(_host.Engine, MusicVolume.Menus);
        var music = Music();
        // These two messages play effects and not voices, so the music must stay at its full menu
        // volume, a gain of 1.
        _host.Engine.Messenger.Send(null, MessageTypes.AudioFxCorrect, 1);
        _host.Engine.Messenger.Send(null, MessageTypes.PopButton, 1);
        _host.Step(0.5f);
        Assert.Equal(1f, music.Gain, 3);

        // Letters of a spell-out come with pauses shorter than the hold.
        for (var letter = 0; letter < 3; letter++)
        {
            _host.Engine.Messenger.Send(null, MessageTypes.OnSingleAudio, "spelling/pig");
            // Each round lasts the clip plus 80% of the hold, so the next letter starts before the
            // release would begin. The gain is checked on every frame, pauses included.
            for (var t = 0f; t < PartSeconds + MusicDucking.HoldSeconds * 0.8f; t += 1f / 30f)
            {
                _host.Step(1f / 30f);
                Assert.Equal(MusicDucking.DuckedGain, music.Gain, 3);
            }
        }
    }

    [Fact]
    public void In_the_real_app_the_parent_gates_spoken_prompt_on_the_title_screen_has_the_music_down_under_it()
    {
        using var play = ParentAreaPlay.Start();
        var music = play.App.Object(ObjectNames.MusicManager).GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        Assert.Equal(MusicVolume.Menus, music.Gain, 3);

        play.OpenSettings();
        play.Tap("likeus");

        Assert.True(play.Gate.IsAsking);
        // The latest play of the clip gives the time the prompt began, from which the rest of its
        // length is worked out.
        var prompt = play.Host.PlayedClips.Last(c => c.Path == "audio/parent/ask-a-grown-up");
        Assert.Equal(MusicVolume.Menus * MusicDucking.DuckedGain, music.Gain, 3);
        var spoken = play.App.Engine.Resources.LoadClip("audio/parent/ask-a-grown-up").Length;
        // Stops 0.1 s before the prompt ends. If the clip were 3 s long and 0.5 s had gone by,
        // this would step 2.4 s.
        play.Host.Step(spoken - (play.Host.Time - prompt.Time) - 0.1f);
        Assert.Equal(MusicVolume.Menus * MusicDucking.DuckedGain, music.Gain, 3);
        // The extra 0.3 s covers the 0.1 s of speech still left and leaves 0.2 s of margin after
        // the release.
        play.Host.Step(MusicDucking.HoldSeconds + MusicDucking.ReleaseSeconds + 0.3f);
        Assert.Equal(MusicVolume.Menus, music.Gain, 3);
    }

    public void Dispose()
    {
        // The host goes first, since it works with the two folders that are deleted after it.
        _host.Dispose();
        _clips.Dispose();
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }

    /// <summary>
    /// The names must match the rows of Voices. Any other name falls to the default case, which is
    /// how "praise" is reached.
    /// </summary>
    private void Speak(string voice)
    {
        switch (voice)
        {
            case "menu prompt":
                _prompt!.Play();
                break;
            case "two-part question":
                _host.Engine.Messenger.Send(null, MessageTypes.QuestionAudio, new[] { MessageTypes.SpellGame, "pig" });
                break;
            default:
                // Praise is an effect and a voice together. Only the voice counts for the ducking,
                // so the row expects the length of the prompt clip.
                _host.Engine.Messenger.Send(null, MessageTypes.AudioFxCorrect, 1);
                _host.Engine.Messenger.Send(null, MessageTypes.OnSingleAudio, "parent/ask-a-grown-up");
                break;
        }
    }

    private AudioSource Music() => _host.Find(ObjectNames.MusicManager)!.GetComponent<AudioSource>()!;

    /// <summary>
    /// Gains holds changes for other clips as well, hence the filter by path. Last throws if the
    /// music has no entry yet.
    /// </summary>
    private float LastMusicGain() => _host.AudioDevice.Gains.Last(g => g.Path == MusicPath).Gain;

    /// <summary>
    /// A gain of 1 gives 0 dB and 0.1 gives -20 dB.
    /// </summary>
    private static float Decibels(float gain) => 20f * MathF.Log10(gain);
}
