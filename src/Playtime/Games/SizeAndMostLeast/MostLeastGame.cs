using Playtime.App;
using Playtime.Engine;

namespace Playtime.Games.SizeAndMostLeast;

/// <summary>Three sets of apples: tap the set with the most or the least.</summary>
public sealed class MostLeastGame : RankPickGame
{
    protected override void Awake() => Messenger.AddListener(MessageTypes.MostLeastGame, OnMostLeastGame);

    protected override void OnDisable() => Messenger.RemoveListener(MessageTypes.MostLeastGame, OnMostLeastGame);

    public void OnMostLeastGame(Message message) => SetUpQuestion();
}
