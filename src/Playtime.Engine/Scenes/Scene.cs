namespace Playtime.Engine;

/// <summary>A loaded scene: what its builder is handed to create the scene's objects.</summary>
public sealed class Scene
{
    internal Scene(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public GameEngine Engine { get; }

    public string Name { get; }

    /// <summary>Lifecycle calls of objects made while the builder runs wait until it returns.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) => Engine.CreateObject(name, parent);

    public SceneObject CreateTemplate(string name) => Engine.CreateTemplate(name);

    public override string ToString() => Name;
}
