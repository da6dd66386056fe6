using System.Numerics;
using Playtime.Engine;
using Playtime.Tests.Games.Kit;
using Playtime.Tests.Sample.Tap;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.Tap;

/// <summary>A tap question on the real game scene, as a child would play it.</summary>
public sealed class TapPlay(AppHost app, TapGame game) : GamePlay(app, game.Member.Game), IGameFamily<TapPlay>
{
    public static IEnumerable<int> Levels => TapMembers.All.Select(m => m.Game.Number);

    public TapGame Game { get; } = game;

    public override (string Text, string? Clip) Asked => (Game.Member.QuestionText + Game.Word, Game.Word);

    public override string Question => $"{string.Join(",", Game.picks)} asking {Game.answer}";

    public override IReadOnlyList<SceneObject> Pieces => Game.cards;

    public override float ClosingSeconds => TapLayout.FlightSeconds;

    public override bool Solved => !Game.IsQuestionOpen;

    public static TapPlay Start(int level)
    {
        var member = TapMembers.All.Single(m => m.Game.Number == level);
        var app = StartLevel(member.Game, TapModules.WithTheApps);
        return new TapPlay(app, app.Component<TapGame>(member.Game.Component));
    }

    /// <summary>The cards stand at home from the start: there is nothing to wait for.</summary>
    public override void Settle() => Host.Frame();

    public override void AnswerWrong() => App.Tap(Game.cards[(Game.answer + 1) % Game.cards.Count]);

    /// <summary>Taps the right card: it bursts where it was tapped.</summary>
    public override IReadOnlyList<Vector3> AnswerRight()
    {
        var card = Game.cards[Game.answer];
        var at = card.Position;
        App.Tap(card);
        return [at];
    }
}
