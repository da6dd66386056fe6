using Playtime.App;
using Playtime.Engine;

namespace Playtime.Games.Patterns;

/// <summary>The pattern game of the level grid's last tile.</summary>
public sealed class PatternGame : AlternatingPatternGame
{
    // Heard again only by a new component: the game's home must stay active while it can be chosen.
    protected override void Awake() => Messenger.AddListener(MessageTypes.PatternGame, OnPatternGame);

    protected override void OnDisable() => Messenger.RemoveListener(MessageTypes.PatternGame, OnPatternGame);

    public void OnPatternGame(Message message) => SetUpQuestion();
}
