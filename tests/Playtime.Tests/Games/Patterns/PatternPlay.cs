using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games.Patterns;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.Patterns;

/// <summary>A pattern question on the real game scene, as a child would play it.</summary>
internal sealed class PatternPlay(AppHost app, AlternatingPatternGame game)
{
    public const int NextPatternLevel = 4;
    public const int PatternLevel = 11;

    public AppHost App { get; } = app;

    public AlternatingPatternGame Game { get; } = game;

    public static PatternPlay Start(int level)
    {
        var app = AppHost.Start(SceneNames.LevelScene);
        app.StartLevel(level);
        var name = GameTable.Games[level].Component;
        AlternatingPatternGame game = level == PatternLevel ? app.Component<PatternGame>(name) : app.Component<NextPatternGame>(name);
        return new PatternPlay(app, game);
    }

    public string StartMessage => Game.Member.Game.StartMessage;

    public int WrongButton => (Game.answerPick + 1) % 3;

    public SceneObject RightButton => Game.buttonImages[Game.answerPick];

    /// <summary>A new question, as the game flow asks for one.</summary>
    public void Ask() => App.Engine.Messenger.Send(this, StartMessage, 1);

    public void Tap(int button) => App.Tap(Game.buttonImages[button]);

    public void TapRight() => Tap(Game.answerPick);

    public static Sprite? Shown(SceneObject piece) => piece.GetComponentInChildren<UiImage>(includeInactive: true)?.Sprite;

    public Sprite?[] Row => [.. Game.displayObject.Select(Shown)];

    public Sprite?[] Buttons => [.. Game.buttonImages.Select(Shown)];

    /// <summary>Everything a child could see or a later tap could read of the question.</summary>
    public string State => string.Join(
        "|",
        string.Join(",", Row.Select(s => s?.Name)),
        string.Join(",", Buttons.Select(s => s?.Name)),
        string.Join(",", Game.ranPick),
        Game.answerPick, Game.pattern1, Game.pattern2,
        string.Join(",", Game.buttonImages.Select(b => $"{b.ActiveSelf}{b.GetComponent<Button>()!.Interactable}{b.Position}")));
}
