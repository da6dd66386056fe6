using Playtime.App;
using Playtime.Engine;

namespace Playtime.Games.Patterns;

/// <summary>The "what comes next" pattern game.</summary>
public sealed class NextPatternGame : AlternatingPatternGame
{
    // Heard again only by a new component: the game's home must stay active while it can be chosen.
    protected override void Awake() => Messenger.AddListener(MessageTypes.NextPatternGame, OnNextPatternGame);

    protected override void OnDisable() => Messenger.RemoveListener(MessageTypes.NextPatternGame, OnNextPatternGame);

    public void OnNextPatternGame(Message message) => SetUpQuestion();
}
