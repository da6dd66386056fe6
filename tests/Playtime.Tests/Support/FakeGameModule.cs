using Playtime.Engine;
using Playtime.Games;

namespace Playtime.Tests.Support;

/// <summary>
/// A stand-in for a game not written yet: an empty panel, and a logic object that counts its start
/// messages, as a real game's logic hears them.
/// </summary>
public sealed class FakeGameModule(int gameNumber, string startMessage) : IGameModule
{
    public int GameNumber => gameNumber;

    public string Title => "Game " + gameNumber;

    public string TilePicture => "images/levels/mixed";

    public SceneObject Build(GameSceneContext context)
    {
        var logic = context.Scene.CreateObject("FakeGame" + gameNumber, context.LogicRoot).AddComponent<FakeGame>();
        logic.startMessage = startMessage;
        return context.Scene.CreateObject("Panel" + gameNumber, context.PanelRoot);
    }

    /// <summary>Modules for the given game numbers, each listening for its real start message.</summary>
    public static IReadOnlyList<IGameModule> For(IEnumerable<int> gameNumbers) =>
        gameNumbers.Select(n => (IGameModule)new FakeGameModule(n, App.Flow.GameTable.StartMessage(n))).ToList();

    public static IReadOnlyList<IGameModule> AllTwelve => For(Enumerable.Range(0, 12));
}
