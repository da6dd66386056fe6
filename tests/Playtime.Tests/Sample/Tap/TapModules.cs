using Playtime.Games;

namespace Playtime.Tests.Sample.Tap;

/// <summary>
/// The app's games with the sample after them. A game of the app is one line in GameModules.All
/// instead: <c>new GameModule&lt;GameMember&gt;(TapMembers.Tap, TapPanel.Build),</c>
/// </summary>
public static class TapModules
{
    public static IReadOnlyList<IGameModule> WithTheApps { get; } =
        [.. GameModules.All, new GameModule<GameMember>(TapMembers.Tap, TapPanel.Build)];
}
