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

    /// <summary>The burst's start colour: fully opaque, so its pieces show their palette colours as they are.</summary>
    public static readonly Color32 BurstColor = Color32.White;

    /// <summary>
    /// The confetti's colours: saturated and mid-dark enough to stand out on the pale board and the
    /// sky, each with a white rim that lifts it off the grass and the coloured panels.
    /// </summary>
    public static readonly Color32[] BurstColors =
    [
        new(248, 49, 47), new(255, 130, 30), new(250, 196, 0), new(0, 190, 95),
        new(0, 150, 230), new(130, 80, 210), new(240, 70, 170),
    ];

    /// <summary>Call from every scene builder: the first scene's copies survive, later ones remove themselves.</summary>
    public static void AddLongLivedManagers(Scene scene)
    {
        var musicObject = scene.CreateObject(ObjectNames.MusicManager);
        var music = musicObject.AddComponent<AudioSource>();
        music.Clip = scene.Engine.Resources.LoadClip(MusicPath);
        music.Loop = true;
        music.PlayOnAwake = false;
        musicObject.AddComponent<MusicManager>();
        musicObject.AddComponent<MusicDucking>();

        var audioObject = scene.CreateObject(nameof(AudioManager));
        var pop = audioObject.AddComponent<AudioSource>();
        pop.Clip = scene.Engine.Resources.LoadClip(PopPath);
        pop.PlayOnAwake = false;
        audioObject.AddComponent<AudioManager>();
        audioObject.AddComponent<VoiceDucking>();
    }

    /// <summary>The game scene's voice, answer sounds and pooled celebration bursts, each on a root object that stays active.</summary>
    public static void AddGameFeedback(Scene scene) => AddGameFeedback(scene, GameTable.Lineup);

    /// <summary>The same, with the voice speaking the questions of these games.</summary>
    public static void AddGameFeedback(Scene scene, GameLineup games)
    {
        var voice = scene.CreateObject(nameof(QuestionAudioManager));
        voice.AddComponent<AudioSource>().PlayOnAwake = false;
        voice.AddComponent<QuestionAudioManager>().games = games;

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
