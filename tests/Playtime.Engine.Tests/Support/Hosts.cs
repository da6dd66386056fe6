using Playtime.Engine;

namespace Playtime.Engine.Tests.Support;

public static class Hosts
{
    /// <summary>A host with one registered scene, loaded; the builder makes its objects.</summary>
    public static HeadlessHost WithScene(Action<Scene> builder, string name = "TestScene")
    {
        var host = new HeadlessHost(new EngineOptions { RandomSeed = 1 });
        host.RegisterScene(name, builder);
        host.LoadScene(name);
        return host;
    }
}
