/*
 * Checks when scene loads take effect and which objects live through them. Scenes are registered
 * by name with a builder that makes their objects, and a load swaps the active scene. Some tests
 * use the host's LoadScene, which has finished the change when it returns; others call the
 * engine's own Load or LoadAsync and then run frames to see when the change lands.
 */
using Playtime.Engine;
using Playtime.Engine.Tests.Support;

namespace Playtime.Engine.Tests.Scenes;

public sealed class SceneLoadingTests
{
    /// <summary>Calls a load from its Update on the frame it is told to.</summary>
    private sealed class Loader : Component
    {
        public string Target = "";
        public bool Async;
        public bool Go;

        protected override void Update()
        {
            if (!Go)
                return;
            // Cleared before the load, so one request gives one load even if this component gets
            // another Update before its scene goes, as it does with an async load.
            Go = false;
            if (Async)
                Engine.Scenes.LoadAsync(Target);
            else
                Engine.Scenes.Load(Target);
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_load_takes_effect_at_the_end_of_the_current_frame_and_an_async_load_at_the_end_of_the_next(bool async, int extraFrames)
    {
        // Update makes the call, so the load is asked for in the middle of a frame. With
        // extraFrames 0 the scene changes by the end of that frame; with 1, the first frame must
        // leave MainScene and the loader in place and the second makes the change.
        Loader loader = null!;
        using var host = Hosts.WithScene(scene => loader = scene.CreateObject("Loader").AddComponent<Loader>(), "MainScene");
        host.RegisterScene("GameScene", scene => scene.CreateObject("GameDecider"));
        host.Frame();

        loader.Target = "GameScene";
        loader.Async = async;
        loader.Go = true;
        for (var i = 0; i < extraFrames; i++)
        {
            host.Frame();
            Assert.Equal("MainScene", host.Engine.Scenes.ActiveSceneName);
            Assert.False(loader.IsDestroyed);
        }

        host.Frame();

        Assert.Equal("GameScene", host.Engine.Scenes.ActiveSceneName);
        Assert.True(loader.IsDestroyed);
        Assert.NotNull(host.Find("GameDecider"));
    }

    [Fact]
    public void A_scene_change_destroys_the_old_objects_but_keeps_the_survivors_and_their_children()
    {
        Probe sceneOnly = null!;
        Probe survivor = null!;
        using var host = Hosts.WithScene(scene =>
        {
            sceneOnly = scene.CreateObject("Board").AddComponent<Probe>();
            var manager = scene.CreateObject("MusicManager");
            // Player is a child of the manager and is never marked itself, so it survives only
            // through its parent.
            survivor = scene.CreateObject("Player", manager).AddComponent<Probe>();
            scene.Engine.DontDestroyOnLoad(manager);
        }, "MainScene");
        host.RegisterScene("LevelScene", scene => scene.CreateObject("Menu"));
        host.Frame();

        host.LoadScene("LevelScene");

        // The exact list holds a single Update, from the one frame run before the load, and has
        // OnDisable come before OnDestroy.
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.OnDisable", "probe.OnDestroy"], sceneOnly.Journal);
        Assert.Null(host.Find("Board"));
        Assert.False(survivor.IsDestroyed);
        Assert.NotNull(host.Find("MusicManager"));
        Assert.NotNull(host.Find("Menu"));
    }

    [Fact]
    public void A_duplicate_manager_that_destroys_itself_on_waking_is_gone_before_the_next_frame()
    {
        // The counter lives outside the builder, so it carries over from one load to the next. The
        // first load makes instance 1 and keeps it; the second makes instance 2, which is
        // destroyed while its scene is still being built.
        var instances = 0;
        using var host = new HeadlessHost();
        host.RegisterScene("MainScene", scene =>
        {
            var obj = scene.CreateObject("AudioManager");
            obj.AddComponent<Probe>();
            instances++;
            if (instances == 1)
                scene.Engine.DontDestroyOnLoad(obj);
            else
                scene.Engine.Destroy(obj);
        });

        host.LoadScene("MainScene");
        host.LoadScene("MainScene");

        // No frame is run after the second load, so the duplicate must be gone from the roots when
        // LoadScene returns.
        Assert.Single(host.Engine.Roots, root => root.Name == "AudioManager");
    }

    [Fact]
    public void Loading_an_unknown_scene_writes_one_log_line_and_leaves_the_loaded_scene_in_place()
    {
        using var host = Hosts.WithScene(scene => scene.CreateObject("Menu"), "MainScene");

        host.Engine.Scenes.Load("NoSuchScene");
        // Load only makes a request, so frames must pass before the result shows. Three run here,
        // and the log must still hold just one line with the name.
        host.Step(0.1f);

        Assert.Equal("MainScene", host.Engine.Scenes.ActiveSceneName);
        Assert.NotNull(host.Find("Menu"));
        Assert.Single(host.LogLines, line => line.Contains("NoSuchScene", StringComparison.Ordinal));
    }

    [Fact]
    public void Objects_made_at_run_time_join_the_active_scene_and_go_with_it()
    {
        using var host = Hosts.WithScene(_ => { }, "GameScene");
        host.RegisterScene("MainMenu", _ => { });
        var line = host.Engine.CreateObject("Line");

        host.LoadScene("MainMenu");

        // A destroyed object still reports the scene it belonged to.
        Assert.Equal("GameScene", line.Scene!.Name);
        Assert.True(line.IsDestroyed);
    }
}
