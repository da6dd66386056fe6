using System.Numerics;
using Playtime.App.Audio;
using Playtime.App.Flow;
using Playtime.App.Pooling;
using Playtime.Engine;

namespace Playtime.App.Feedback;

/// <summary>Builds the objects that give the child feedback: the long-lived sound managers, the game scene's voice and bursts, and the mascot.</summary>
public static class FeedbackObjects
{
    public const string MusicPath = "audio/music/background";
    public const string PopPath = "audio/fx/pop";
    public const string BurstName = "Burst";
    public const string CharacterName = "Character";

    /// <summary>
    /// A warm tangerine: festive on the sky, the grass and the cream board alike (a sunflower yellow
    /// vanished on the board), and never harsh.
    /// </summary>
    public static readonly Color32 BurstColor = new(255, 140, 50);

    /// <summary>Call from every scene builder: the first scene's copies survive, later ones remove themselves.</summary>
    public static void AddLongLivedManagers(Scene scene)
    {
        var musicObject = scene.CreateObject(ObjectNames.MusicManager);
        var music = musicObject.AddComponent<AudioSource>();
        music.Clip = scene.Engine.Resources.LoadClip(MusicPath);
        music.Loop = true;
        music.PlayOnAwake = false;
        musicObject.AddComponent<MusicManager>();

        var audioObject = scene.CreateObject(nameof(AudioManager));
        var pop = audioObject.AddComponent<AudioSource>();
        pop.Clip = scene.Engine.Resources.LoadClip(PopPath);
        pop.PlayOnAwake = false;
        audioObject.AddComponent<AudioManager>();
        audioObject.AddComponent<VoiceDucking>();
    }

    /// <summary>The game scene's voice, answer sounds and pooled celebration bursts, each on a root object that stays active.</summary>
    public static void AddGameFeedback(Scene scene)
    {
        var voice = scene.CreateObject(nameof(QuestionAudioManager));
        voice.AddComponent<AudioSource>().PlayOnAwake = false;
        voice.AddComponent<QuestionAudioManager>();

        var fx = scene.CreateObject(nameof(AudioFx));
        fx.AddComponent<AudioSource>().PlayOnAwake = false;
        fx.AddComponent<AudioFx>();
        fx.AddComponent<VoiceDucking>();

        var particles = scene.CreateObject(nameof(ParticleManager)).AddComponent<ParticleManager>();
        particles.burstTemplate = BurstTemplate.Create(scene.Engine, BurstName);
        particles.particlecolor = BurstColor;
    }

    /// <summary>The mascot named "Character", standing at a world position and <paramref name="height"/> world units tall.</summary>
    public static SceneObject AddMascot(Scene scene, SceneObject? parent, Vector3 position, float height) =>
        Mascot.Create(scene, parent, position, height, CharacterName);
}
