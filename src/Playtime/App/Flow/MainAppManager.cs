using Playtime.Engine;

namespace Playtime.App.Flow;

/// <summary>The level the child chose and the menu it was chosen from, kept across scenes for the whole run.</summary>
public sealed class MainAppManager : Component
{
    public static MainAppManager? instance;

    /// <summary>Where the current game was entered from: 0 = "MainScene", 1 = "LevelScene".</summary>
    public int previewsScene;

    /// <summary>A game's number for that game alone, or the mixed level (<see cref="GameTable.MixedLevel"/>, the level after the last game).</summary>
    public int levelNumber;

    protected override void Awake()
    {
        if (SingleInstance.IsTakenByOther(instance, this))
        {
            // Hidden at once so that a look-up by name during this frame finds the survivor, not this copy.
            SceneObject.SetActive(false);
            Engine.Destroy(SceneObject);
            return;
        }
        instance = this;
        Engine.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public int getLevel() => levelNumber;

    public void setLevel(int num) => levelNumber = num;

    /// <summary>The survivor, or the component of the object named "MainAppManager".</summary>
    public static MainAppManager? Find(GameEngine engine) =>
        SingleInstance.Live(instance, engine) ?? engine.Find(ObjectNames.MainAppManager)?.GetComponent<MainAppManager>();
}
