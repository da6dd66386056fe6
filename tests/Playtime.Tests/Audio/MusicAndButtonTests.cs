/*
 * Checks the background music and the button pop by launching a headless engine on silent clips
 * and reading the audio sources, the list of played clips and the save file. Launch builds a host,
 * lets the test prepare the save file, then loads the first scene and runs one frame so that the
 * managers have started. Hosts of one test share a data directory, so a second Launch behaves like
 * the next start of the app. Dispose closes the hosts before it deletes the folders they use.
 */
using Playtime.App;
using Playtime.App.Audio;
using Playtime.App.Feedback;
using Playtime.Engine;

namespace Playtime.Tests.Audio;

public sealed class MusicAndButtonTests : IDisposable
{
    private const string Music = "audio/music/background";
    private const string Pop = "audio/fx/pop";

    private readonly ClipFolder _clips = new ClipFolder().With(Music, 20f).With(Pop, 0.5f);
    /// <summary>
    /// The random name keeps one test's saved settings from reaching another, since xUnit builds a
    /// new instance of this class for each case.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "playtime-music-" + Guid.NewGuid().ToString("N"));
    private readonly List<HeadlessHost> _hosts = new();

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(7, false)]
    public void The_saved_music_setting_decides_whether_the_music_plays(int saved, bool plays)
    {
        // The value has to be saved before the first scene loads, because the manager reads it as
        // it starts. Only 1 plays; 0 and 7 count as off, and the stored number is left as it was.
        var host = Launch(beforeFirstScene: engine => engine.SaveFile.SetInt(MusicManager.MusicCheckKey, saved));

        Assert.Equal(plays, MusicSource(host).IsPlaying);
        Assert.Equal(plays, MusicObject(host).GetComponent<MusicManager>()!.musicStatus);
        Assert.Equal(saved, host.Engine.SaveFile.GetInt(MusicManager.MusicCheckKey));
    }

    [Fact]
    public void A_first_launch_plays_the_music_and_remembers_it_for_the_next_launch()
    {
        var first = Launch();
        Assert.True(MusicSource(first).IsPlaying);
        Assert.Equal(MusicManager.MusicOn, first.Engine.SaveFile.GetInt(MusicManager.MusicCheckKey));
        Assert.Equal(30, first.Engine.App.TargetFrameRate);
        // The first host is closed before the second opens the same data directory. Dispose will
        // close it again through _hosts, so closing a host twice must be harmless.
        first.Dispose();

        var next = Launch();
        Assert.True(next.Engine.SaveFile.Exists(MusicManager.MusicCheckKey));
        Assert.True(MusicSource(next).IsPlaying);
    }

    [Fact]
    public void The_first_scenes_managers_survive_and_later_copies_remove_themselves_without_a_sound()
    {
        var host = Launch();
        var music = MusicObject(host);
        var buttons = host.Find(nameof(AudioManager));

        host.LoadScene("Second");
        host.Step(0.1f);
        host.Engine.Messenger.Send(null, MessageTypes.PopButton, 1);

        var objects = TestScene.AllObjects(host.Engine).ToList();
        Assert.Same(music, Assert.Single(objects, o => o.Name == "MusicManager"));
        Assert.Same(buttons, Assert.Single(objects, o => o.Name == nameof(AudioManager)));
        // One Music and one Pop for the whole run show that the second scene's copies neither
        // restarted the music nor answered the button message as well.
        Assert.Equal([Music, Pop], host.PlayedClips.Select(clip => clip.Path));
    }

    [Fact]
    public void A_second_tap_while_the_pop_still_sounds_starts_it_over()
    {
        var host = Launch();
        var pop = host.Find(nameof(AudioManager))!.GetComponent<AudioSource>()!;

        host.Engine.Messenger.Send(null, MessageTypes.PopButton, 1);
        // 0.3 s is inside the 0.5 s pop, so the second tap meets a clip still playing and must
        // send its time back to 0.
        host.Step(0.3f);
        host.Engine.Messenger.Send(null, MessageTypes.PopButton, 1);

        Assert.Equal(2, host.PlayedClips.Count(clip => clip.Path == Pop));
        Assert.True(pop.IsPlaying);
        Assert.Equal(0f, pop.Time, 3);
    }

    public void Dispose()
    {
        foreach (var host in _hosts)
        {
            host.Dispose();
        }

        _clips.Dispose();
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }

    private HeadlessHost Launch(Action<GameEngine>? beforeFirstScene = null)
    {
        var host = new HeadlessHost(new EngineOptions { AssetsRoot = _clips.Root, DataDirectory = _dataDirectory });
        _hosts.Add(host);
        beforeFirstScene?.Invoke(host.Engine);
        host.RegisterScene("First", FeedbackObjects.AddLongLivedManagers);
        // Both scenes build the same managers, so loading the second one creates the duplicates
        // that have to remove themselves.
        host.RegisterScene("Second", FeedbackObjects.AddLongLivedManagers);
        host.LoadScene("First");
        host.Frame();
        return host;
    }

    private static SceneObject MusicObject(HeadlessHost host) => host.Find("MusicManager")!;

    private static AudioSource MusicSource(HeadlessHost host) => MusicObject(host).GetComponent<AudioSource>()!;
}
