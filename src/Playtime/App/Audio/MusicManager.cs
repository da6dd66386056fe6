using Playtime.Engine;

namespace Playtime.App.Audio;

/// <summary>
/// The background music and its saved on/off setting, kept for the whole run. Others reach the music
/// through the audio player of the object named "MusicManager".
/// </summary>
public sealed class MusicManager : Component
{
    public const string MusicCheckKey = "musicCheck";
    public const int MusicOn = 1;
    public const int MusicOff = 2;
    public const int TargetFrameRate = 30;

    public static MusicManager? _instance;

    public bool musicStatus = true;

    /// <summary>
    /// The run's music manager in this engine, or null. While a scene is entered again its own copy of
    /// "MusicManager" is still there as the scene wakes, silent and about to remove itself: never that one.
    /// </summary>
    public static MusicManager? Find(GameEngine engine) => SingleInstance.Live(_instance, engine);

    protected override void Awake()
    {
        Engine.App.TargetFrameRate = TargetFrameRate;
        if (SingleInstance.IsTakenByOther(_instance, this))
        {
            Engine.Destroy(SceneObject);
            return;
        }

        _instance = this;
        Engine.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnEnable()
    {
        // A duplicate is on its way out and must not start or stop anything for the frame it has left.
        if (_instance != this)
        {
            return;
        }

        var music = SceneObject.GetComponent<AudioSource>();
        var store = Engine.SaveFile;
        if (!store.Exists(MusicCheckKey))
        {
            store.SetInt(MusicCheckKey, MusicOn);
        }

        // Anything but "on" counts as off, so a damaged value never surprises a child with sound.
        musicStatus = store.GetInt(MusicCheckKey) == MusicOn;
        if (musicStatus)
        {
            music?.Play();
        }
        else
        {
            music?.Stop();
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
