using Playtime.Engine;

namespace Playtime.Games.SizeAndMostLeast;

/// <summary>Three pictures of different size: tap the biggest or the smallest.</summary>
public sealed class SizeGame : RankPickGame
{
    protected override void Awake() => Listen(Member.Game.StartMessage, onSizeGame);

    public void onSizeGame(Message message) => SetUpQuestion();
}
