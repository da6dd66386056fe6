/*
 * Checks particle bursts, audio sources and animators as simulated time passes. Each test builds a
 * scene with one component, moves the clock with host.Step or host.Frame, and reads the
 * component's state between steps. Audio tests also read host.PlayedClips, and the animator test
 * reads host.LogLines, so they cover what the host records as well as what the component reports.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Engine.Tests.Support;

namespace Playtime.Engine.Tests.Rendering;

public sealed class EffectsTests
{
    [Fact]
    public void A_burst_plays_when_its_object_becomes_active_stops_within_about_a_second_and_replays_on_demand()
    {
        ParticleBurst burst = null!;
        using var host = Hosts.WithScene(scene =>
        {
            var obj = scene.CreateObject("Burst");
            obj.Position = new Vector3(2, 1, 0);
            burst = obj.AddComponent<ParticleBurst>();
            burst.StartColor = new Color32(255, 200, 0);
        });

        Assert.False(burst.IsStopped);
        // No count was set, so 24 is the default. No step has run yet either, which is why every
        // particle still sits at the object's position.
        Assert.Equal(24, burst.Particles.Count);
        Assert.All(burst.Particles, p => Assert.Equal(new Vector3(2, 1, 0), p.Position));
        host.Step(0.5f);
        // Halfway through, each particle must have both moved and begun to fade; the next half
        // second brings the burst to its end.
        Assert.All(burst.Particles, p => Assert.True(p.Color.A < 255 && p.Position != new Vector3(2, 1, 0)));
        host.Step(0.5f);
        Assert.True(burst.IsStopped);

        burst.Play();
        Assert.False(burst.IsStopped);
    }

    [Fact]
    public void A_confetti_burst_takes_its_palette_in_turn_and_stays_solid_until_the_last_share_of_its_life()
    {
        Color32[] palette = [new(248, 49, 47), new(0, 166, 237), new(252, 213, 63)];
        ParticleBurst burst = null!;
        using var host = Hosts.WithScene(scene =>
        {
            burst = scene.CreateObject("Burst").AddComponent<ParticleBurst>();
            burst.Count = 30;
            burst.Lifetime = 1f;
            burst.Palette = palette;
            // A share of 0.3 keeps particles solid for the first 70% of their life and fades them
            // over the rest.
            burst.FadeShare = 0.3f;
        });

        // Colours go round by index: particles 0, 3 and 6 take the first one, so 30 particles use
        // each of the three ten times.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => palette[i % 3]), burst.Particles.Select(p => p.Color));
        // Every particle lives at least 0.7 s, so at 0.45 s each is at most 0.64 through its life.
        host.Step(0.45f);
        Assert.All(burst.Particles, p => Assert.Equal(255, p.Color.A));
        // The total is now 1.05 s, past the 1 s lifetime, so every particle has run out.
        host.Step(0.6f);
        Assert.True(burst.IsStopped);
        Assert.All(burst.Particles, p => Assert.Equal(0, p.Color.A));
    }

    [Fact]
    public void An_audio_source_plays_for_its_clip_s_real_length_and_the_host_records_each_play()
    {
        AudioSource source = null!;
        using var host = Hosts.WithScene(scene => source = scene.CreateObject("AudioFx").AddComponent<AudioSource>());
        // A frame runs before Play so that the recorded start time is one frame and not zero.
        host.Frame();
        source.Clip = new AudioClip("audio/fx/correct", 0.5f, "correct.ogg");

        source.Play();
        // This stops one frame short of the clip's 0.5 s, so the single frame after it is the one
        // on which playing must end.
        host.Step(0.5f - host.FrameSeconds);
        Assert.True(source.IsPlaying);
        host.Frame();
        Assert.False(source.IsPlaying);

        source.Clip = AudioClip.Empty("audio/fx/missing");
        source.Play();

        Assert.False(source.IsPlaying);
        // Only the real clip is listed: playing the empty one neither starts the source nor leaves
        // a record.
        Assert.Equal([new PlayedClip("audio/fx/correct", host.FrameSeconds)], host.PlayedClips);
    }

    [Fact]
    public void A_looping_source_plays_until_stopped_or_deactivated()
    {
        AudioSource music = null!;
        using var host = Hosts.WithScene(scene =>
        {
            music = scene.CreateObject("MusicManager").AddComponent<AudioSource>();
            music.Clip = new AudioClip("audio/music/theme", 1f, "theme.ogg");
            music.Loop = true;
            music.PlayOnAwake = true;
        });

        host.Step(3f);
        Assert.True(music.IsPlaying);
        music.SceneObject.SetActive(false);

        Assert.False(music.IsPlaying);
        // A 1 s clip looped for 3 s still counts as one play, because repeats are not recorded.
        Assert.Single(host.PlayedClips);
    }

    [Fact]
    public void An_animator_plays_a_state_by_name_poses_its_object_and_reports_its_end()
    {
        Animator animator = null!;
        var ended = 0;
        using var host = Hosts.WithScene(scene =>
        {
            animator = scene.CreateObject("Bubble").AddComponent<Animator>();
            animator.Add(new AnimationState("Appear", 0.5f)
            {
                ScaleKeys = [new AnimationKey(0f, Vector3.Zero), new AnimationKey(0.5f, Vector3.One)],
                OnEnd = () => ended++,
            });
        });

        animator.Play("Appear");
        // Play applies the pose at time 0 at once, before any frame has run.
        Assert.Equal(Vector3.Zero, animator.SceneObject.LocalScale);
        host.Step(1f);
        // No state has this name, so both calls must leave "Appear" as the current state, and
        // together they log a single line.
        animator.Play("Dance");
        animator.Play("Dance");

        Assert.Equal((Vector3.One, 1, "Appear", false), (animator.SceneObject.LocalScale, ended, animator.CurrentState, animator.IsPlaying));
        Assert.Single(host.LogLines, line => line.Contains("Dance", StringComparison.Ordinal));
    }
}
