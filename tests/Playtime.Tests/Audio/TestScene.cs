using Playtime.Engine;

namespace Playtime.Tests.Audio;

/// <summary>A headless engine with one small scene of the test's own, loaded and run for one frame.</summary>
internal static class TestScene
{
    public const string Name = "TestScene";

    public static HeadlessHost Start(Action<Scene> build, string assetsRoot = "assets", int randomSeed = 7)
    {
        var host = new HeadlessHost(new EngineOptions { AssetsRoot = assetsRoot, RandomSeed = randomSeed });
        host.RegisterScene(Name, build);
        host.LoadScene(Name);
        host.Frame();
        return host;
    }

    public static IEnumerable<SceneObject> AllObjects(GameEngine engine) => engine.Roots.SelectMany(Tree);

    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);
}
