using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games;

namespace Playtime.Tests.Support;

/// <summary>
/// A stand-in for a game not written yet: an empty panel, and a logic object that counts its start
/// messages, as a real game's logic hears them.
/// </summary>
public sealed class FakeGameModule(GameInfo game) : IGameModule
{
    public GameInfo Game => game;

    public SceneObject Build(GameSceneContext context)
    {
        var logic = context.Scene.CreateObject("FakeGame" + game.Number, context.LogicRoot).AddComponent<FakeGame>();
        logic.startMessage = game.StartMessage;
        return context.Scene.CreateObject("Panel" + game.Number, context.PanelRoot);
    }

    /// <summary>Modules for the given game numbers, each listening for its real start message.</summary>
    public static IReadOnlyList<IGameModule> For(IEnumerable<int> gameNumbers) =>
        gameNumbers.Select(n => (IGameModule)new FakeGameModule(GameTable.Games[n])).ToList();

    public static IReadOnlyList<IGameModule> AllTwelve => For(Enumerable.Range(0, GameTable.GameCount));
}
