namespace Playtime.Desktop.Tests;

/// <summary>The window tests share one virtual display.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "window";
}
