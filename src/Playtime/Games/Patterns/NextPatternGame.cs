/*
 * Connects the start message named by its member's table row to the question set-up in the base
 * class.
 */
using Playtime.Engine;

namespace Playtime.Games.Patterns;

/// <summary>The "what comes next" pattern game.</summary>
public sealed class NextPatternGame : AlternatingPatternGame
{
    protected override void Awake() => Listen(Member.Game.StartMessage, OnNextPatternGame);

    public void OnNextPatternGame(Message message) => SetUpQuestion();
}
