using Playtime.Engine;

namespace Playtime.App.Flow;

/// <summary>The two music levels of the app: full on the menus, soft under the spoken questions.</summary>
public static class MusicVolume
{
    public const float Menus = 1.0f;
    public const float Game = 0.1f;

    /// <summary>Sets the volume of the music on the object named "MusicManager"; without it nothing happens.</summary>
    public static void Set(GameEngine engine, float volume)
    {
        var source = engine.Find(ObjectNames.MusicManager)?.GetComponent<AudioSource>();
        if (source != null)
            source.Volume = volume;
    }
}
