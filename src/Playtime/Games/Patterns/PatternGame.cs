using Playtime.Engine;

namespace Playtime.Games.Patterns;

/// <summary>The pattern game of the level grid's last tile.</summary>
public sealed class PatternGame : AlternatingPatternGame
{
    protected override void Awake() => Listen(Member.Game.StartMessage, OnPatternGame);

    public void OnPatternGame(Message message) => SetUpQuestion();
}
