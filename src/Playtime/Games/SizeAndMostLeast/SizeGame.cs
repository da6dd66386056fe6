using Playtime.App;
using Playtime.Engine;

namespace Playtime.Games.SizeAndMostLeast;

/// <summary>Three pictures of different size: tap the biggest or the smallest.</summary>
public sealed class SizeGame : RankPickGame
{
    protected override void Awake() => Messenger.AddListener(MessageTypes.SizeGame, onSizeGame);

    protected override void OnDisable() => Messenger.RemoveListener(MessageTypes.SizeGame, onSizeGame);

    public void onSizeGame(Message message) => SetUpQuestion();
}
