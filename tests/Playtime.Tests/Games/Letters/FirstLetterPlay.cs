using System.Numerics;
using Playtime.App;
using Playtime.Engine;
using Playtime.Games.Letters;
using Playtime.Tests.Games.Kit;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.Letters;

/// <summary>A first-letter question on the real game scene, as a child would play it, on the clock's word or a chosen one.</summary>
public sealed class FirstLetterPlay(AppHost app, FirstLetterGame game) : GamePlay(app, game.Member.Game), IGameFamily<FirstLetterPlay>
{
    public static IEnumerable<int> Levels => FirstLetterMembers.All.Select(m => m.Game.Number);

    public FirstLetterGame Game { get; } = game;

    public string Word => Game.imagesQuestion[Game.pickSprite].Name;

    public override (string Text, string? Clip) Asked => (Game.Member.QuestionText, Word);

    public override string Question => string.Join(
        "|",
        Game.textmissing!.Text,
        string.Join(",", Game.btnObject.Select(b => $"{Letter(b)}{Draggable(b)}{b.Position}")),
        Game.answerPick, Game.letterPick);

    public override IReadOnlyList<SceneObject> Pieces => Game.btnObject;

    public override float ClosingSeconds => FirstLetterGame.EndWait;

    public override bool Solved => Game.btnObject[Game.answerPick].Position == Gap.Position;

    public SceneObject Gap => Game.dropBtn!;

    public static FirstLetterPlay Start(int level)
    {
        var member = FirstLetterMembers.All.Single(m => m.Game.Number == level);
        var app = StartLevel(member.Game);
        return new FirstLetterPlay(app, app.Component<FirstLetterGame>(member.Game.Component));
    }

    /// <summary>A question of this word; the records start with its set-up.</summary>
    public static FirstLetterPlay WithWord(string word)
    {
        var play = Start(FirstLetterMembers.FirstLetter.Game.Number);
        play.Game.imagesQuestion = [play.Host.Engine.Resources.LoadSprite("images/words/" + word)];
        play.Host.ClearRecords();
        play.Restart();
        play.Host.Frame();
        return play;
    }

    public override void Settle() => Host.Frame();

    public override void AnswerWrong() => Drag(Letter(WrongSlot), Gap.Position);

    public override IReadOnlyList<Vector3> AnswerRight()
    {
        var button = Letter(Game.answerPick);
        Host.Press(button.Position);
        Host.Drag(Gap.Position);
        var releasedAt = button.Position;
        Host.Release(Gap.Position);
        return [releasedAt];
    }

    /// <summary>The right letter let go on the gap once more, as the drag router reports a release.</summary>
    public override void AnswerRightAgain() => LetGo(Game.answerPick, Gap.Position);

    public int WrongSlot => (Game.answerPick + 1) % FirstLetterGame.SlotCount;

    public SceneObject Letter(int slot) => Game.btnObject[slot];

    public static string Letter(SceneObject piece) => piece.GetComponent<UiImage>()?.Sprite?.Name ?? "";

    public static bool Draggable(SceneObject button) => button.GetComponent<BoxHitArea>()!.Enabled;

    public void Drag(SceneObject piece, Vector3 to) => App.DragTo(piece, to);

    /// <summary>Lays a button at a point and lets it go there, as the drag router reports a release.</summary>
    public void LetGo(int slot, Vector3 at)
    {
        Letter(slot).Position = at;
        Host.Engine.Messenger.Send(null, MessageTypes.FistLetterDrop, slot);
    }
}
