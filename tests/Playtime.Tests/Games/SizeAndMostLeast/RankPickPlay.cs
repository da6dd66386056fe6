using Playtime.Games.SizeAndMostLeast;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.SizeAndMostLeast;

/// <summary>A size or most/least question on the real game scene, as a child would play it.</summary>
internal sealed class RankPickPlay(AppHost app, RankPickGame game)
{
    public const int SizeLevel = 1;
    public const int MostLeastLevel = 2;

    public AppHost App { get; } = app;

    public RankPickGame Game { get; } = game;

    public static RankPickPlay Start(int level)
    {
        var app = AppHost.Start(Playtime.App.Flow.SceneNames.LevelScene);
        app.StartLevel(level);
        RankPickGame game = level == SizeLevel ? app.Component<SizeGame>("SizeGame") : app.Component<MostLeastGame>("MostLeastGame");
        return new RankPickPlay(app, game);
    }

    public int[] Ranks => [Game.num1, Game.num2, Game.num3];

    public int WrongBubble => (Game.answer + 1) % 3;

    /// <summary>Lets the bubbles finish flying in.</summary>
    public void Settle() => App.Step(RankPickLayout.FlyInSeconds + 0.1f);

    public void TapBubble(int index) => App.Tap(Game.bubbles[index]);

    public void TapRight() => TapBubble(Game.answer);

    /// <summary>The right tap and the whole flight: the next question is laid out when it returns.</summary>
    public void AnswerRight()
    {
        Settle();
        TapRight();
        App.Step(RankPickLayout.FlightSeconds + 0.1f);
    }
}
