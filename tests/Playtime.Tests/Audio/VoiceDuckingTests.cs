/*
 * Checks that sound effects get quieter while the voice speaks. The constructor loads one scene
 * holding both the long-lived managers and the game feedback, so effects, button pops and voice
 * run together as in a game. The theory sends an effect and a voice message in either order, reads
 * the volume of the effect's AudioSource in decibels, and steps past the end of the voice to see
 * it return.
 */
using Playtime.App;
using Playtime.App.Audio;
using Playtime.App.Feedback;
using Playtime.Engine;

namespace Playtime.Tests.Audio;

public sealed class VoiceDuckingTests : IDisposable
{
    /// <summary>
    /// Longer than the 0.8 s effects. Half of it, 0.6 s, falls while both still sound, and the full
    /// step after that reaches 1.8 s, when the voice has ended.
    /// </summary>
    private const float VoiceSeconds = 1.2f;

    private readonly ClipFolder _clips = new ClipFolder()
        .With(["audio/fx/correct", "audio/fx/mini-wrong", "audio/fx/pop"], 0.8f)
        .With(Enumerable.Range(1, 7).Select(n => $"audio/positive/positive-{n}"), VoiceSeconds)
        .With(Enumerable.Range(1, 5).Select(n => $"audio/negative/negative-{n}"), VoiceSeconds);

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "playtime-ducking-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public VoiceDuckingTests()
    {
        _host = new HeadlessHost(new EngineOptions { AssetsRoot = _clips.Root, DataDirectory = _dataDirectory });
        _host.RegisterScene("Game", scene =>
        {
            FeedbackObjects.AddLongLivedManagers(scene);
            FeedbackObjects.AddGameFeedback(scene);
        });
        _host.LoadScene("Game");
        _host.Frame();
    }

    /// <summary>The games send the effect first and the spoken praise in the same frame; a tap can come either side.</summary>
    public static TheoryData<string, string, string, bool> Effects() => new()
    {
        { MessageTypes.AudioFxCorrect, nameof(AudioFx), MessageTypes.PositiveAudio, false },
        { MessageTypes.AudioFxWrong, nameof(AudioFx), MessageTypes.NegativeAudio, false },
        { MessageTypes.AudioFxCorrect, nameof(AudioFx), MessageTypes.PositiveAudio, true },
        { MessageTypes.PopButton, nameof(AudioManager), MessageTypes.PositiveAudio, true },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_sounding_with_the_voice_is_ten_decibels_down_and_comes_back_when_the_voice_ends(
        string effect, string player, string voice, bool voiceFirst)
    {
        var source = _host.Find(player)!.GetComponent<AudioSource>()!;
        Assert.Equal(0f, Decibels(source.Volume), 1);

        // No frame runs between the two messages or before the first check, so the volume has to
        // drop at once, whichever comes first.
        Send(voiceFirst ? voice : effect);
        Send(voiceFirst ? effect : voice);

        Assert.True(source.IsPlaying);
        // Ten decibels down is a volume of about 0.316, since 20 × log10(0.316) is close to -10.
        Assert.Equal(-10f, Decibels(source.Volume), 0.5f);
        _host.Step(VoiceSeconds / 2);
        Assert.Equal(-10f, Decibels(source.Volume), 0.5f);

        _host.Step(VoiceSeconds);
        Assert.Equal(0f, Decibels(source.Volume), 1);
        // A fresh effect after the voice has ended must start at full volume, not keep the lowered
        // one.
        Send(effect);
        Assert.Equal(0f, Decibels(source.Volume), 1);
    }

    public void Dispose()
    {
        _host.Dispose();
        _clips.Dispose();
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }

    private void Send(string type) => _host.Engine.Messenger.Send(null, type, 1);

    /// <summary>
    /// Full volume 1 gives 0 dB, and a volume of 0 would give negative infinity.
    /// </summary>
    private static float Decibels(float volume) => 20f * MathF.Log10(volume);
}
