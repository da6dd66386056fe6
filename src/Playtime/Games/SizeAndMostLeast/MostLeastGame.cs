using Playtime.Engine;

namespace Playtime.Games.SizeAndMostLeast;

/// <summary>Three sets of apples: tap the set with the most or the least.</summary>
public sealed class MostLeastGame : RankPickGame
{
    protected override void Awake() => Listen(Member.Game.StartMessage, OnMostLeastGame);

    public void OnMostLeastGame(Message message) => SetUpQuestion();
}
