using System.Numerics;
using Playtime.Engine;
using Playtime.Games.Patterns;
using Playtime.Tests.Games.Kit;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.Patterns;

/// <summary>A pattern question on the real game scene, as a child would play it.</summary>
public sealed class PatternPlay(AppHost app, AlternatingPatternGame game) : GamePlay(app, game.Member.Game), IGameFamily<PatternPlay>
{
    public const int NextPatternLevel = 4;
    public const int PatternLevel = 11;

    public static IEnumerable<int> Levels => PatternMembers.All.Select(m => m.Game.Number);

    public AlternatingPatternGame Game { get; } = game;

    public string StartMessage => Game.Member.Game.StartMessage;

    public int WrongButton => (Game.answerPick + 1) % 3;

    public SceneObject RightButton => Game.buttonImages[Game.answerPick];

    public Sprite?[] Places => [.. Game.displayObject.Select(Shown)];

    public Sprite?[] Buttons => [.. Game.buttonImages.Select(Shown)];

    /// <summary>Everything a child could see or a later tap could read of the question.</summary>
    public string State => string.Join(
        "|",
        string.Join(",", Places.Select(s => s?.Name)),
        string.Join(",", Buttons.Select(s => s?.Name)),
        string.Join(",", Game.ranPick),
        Game.answerPick, Game.pattern1, Game.pattern2,
        string.Join(",", Game.buttonImages.Select(b => $"{b.ActiveSelf}{b.GetComponent<Button>()!.Interactable}{b.Position}")));

    public override (string Text, string? Clip) Asked => (PatternMember.QuestionText, null);

    public override string Question => State;

    public override IReadOnlyList<SceneObject> Pieces => Game.buttonImages;

    public override float ClosingSeconds => AlternatingPatternGame.FlightSeconds;

    /// <summary>The right button is on its way to the gap, or has landed: nothing takes a tap.</summary>
    public override bool Solved => Game.buttonImages.All(b => !b.GetComponent<Button>()!.Interactable);

    public static PatternPlay Start(int level)
    {
        var member = PatternMembers.All.Single(m => m.Game.Number == level);
        var app = StartLevel(member.Game);
        return new PatternPlay(app, app.Component<AlternatingPatternGame>(member.Game.Component));
    }

    public static Sprite? Shown(SceneObject piece) => piece.GetComponentInChildren<UiImage>(includeInactive: true)?.Sprite;

    /// <summary>A new question, as the game flow asks for one.</summary>
    public void Ask() => Restart();

    /// <summary>The buttons stand at home from the start: there is nothing to wait for.</summary>
    public override void Settle() => Host.Frame();

    public override void AnswerWrong() => Tap(WrongButton);

    /// <summary>Taps the right button: it bursts where it was tapped.</summary>
    public override IReadOnlyList<Vector3> AnswerRight()
    {
        var at = RightButton.Position;
        TapRight();
        return [at];
    }

    public void Tap(int button) => App.Tap(Game.buttonImages[button]);

    public void TapRight() => Tap(Game.answerPick);
}
