using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games.MissingNumber;
using Playtime.Tests.Games.Kit;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.MissingNumber;

/// <summary>A missing-number question on the real game scene, as a child would play it.</summary>
public sealed class MissingNumPlay(AppHost app, MissingNumGame game) : GamePlay(app, game.Member.Game), IGameFamily<MissingNumPlay>
{
    public static IEnumerable<int> Levels => MissingNumMembers.All.Select(m => m.Game.Number);

    public MissingNumGame Game { get; } = game;

    public override (string Text, string? Clip) Asked => (Game.Member.QuestionText, null);

    public override string Question => State;

    public override IReadOnlyList<SceneObject> Pieces => [.. Game.btnObject.Take(MissingNumDraws.LiveSlots)];

    /// <summary>The second box filled is the end: nothing is left to animate.</summary>
    public override float ClosingSeconds => 0f;

    public override bool Solved => Game.correct1 && Game.correct2;

    public static MissingNumPlay Start(int level)
    {
        var member = MissingNumMembers.All.Single(m => m.Game.Number == level);
        var app = StartLevel(member.Game);
        return new MissingNumPlay(app, app.Component<MissingNumGame>(member.Game.Component));
    }

    public static MissingNumPlay Start() => Start(MissingNumMembers.MissingNum.Game.Number);

    /// <summary>The buttons stand at home from the start: there is nothing to wait for.</summary>
    public override void Settle() => Host.Frame();

    public override void AnswerWrong() => Drag(Decoy, Box(Game.pick1).Position);

    /// <summary>Fills the first empty box, else the second: the burst goes off where the button was let go.</summary>
    public override IReadOnlyList<Vector3> AnswerRight()
    {
        var slot = Game.correct1 ? Game.pickbtn2 : Game.pickbtn1;
        if (Game.correct1)
            FillSecond();
        else
            FillFirst();
        return [Slot(slot).Position];
    }

    /// <summary>The second number dropped on its box once more, as the drag router reports a release.</summary>
    public override void AnswerRightAgain()
    {
        Slot(Game.pickbtn2).Position = Box(Game.pick2).Position;
        App.Engine.Messenger.Send(this, MessageTypes.DropNumber, Game.pickbtn2);
    }

    public SceneObject Box(int position) => Game.imagesObject[position];

    public SceneObject Slot(int index) => Game.btnObject[index];

    /// <summary>A live slot that carries neither missing number.</summary>
    public int Decoy => Enumerable.Range(0, MissingNumDraws.LiveSlots).First(i => i != Game.pickbtn1 && i != Game.pickbtn2);

    /// <summary>A new question, as the game flow asks for one.</summary>
    public void Ask() => Restart();

    /// <summary>Drags a slot's button with the finger and lets go at a world point.</summary>
    public void Drag(int slot, Vector3 to) => App.DragTo(Slot(slot), to);

    public void FillFirst() => Drag(Game.pickbtn1, Box(Game.pick1).Position);

    public void FillSecond() => Drag(Game.pickbtn2, Box(Game.pick2).Position);

    /// <summary>
    /// Lays a slot's button this far below a box, to the last bit of the distance the game measures,
    /// and lets go of it there, as the drag router reports a release.
    /// </summary>
    public void LetGoBelow(int slot, int box, float distance)
    {
        var button = Slot(slot);
        var target = Box(box).Position - new Vector3(0f, distance, 0f);
        for (var attempt = 0; attempt < 8; attempt++)
        {
            button.Position = target;
            var off = DropTest.PlaneDistance(button.Position, Box(box).Position);
            if (off == distance)
                break;
            target.Y = off > distance ? MathF.BitIncrement(target.Y) : MathF.BitDecrement(target.Y);
        }
        if (DropTest.PlaneDistance(button.Position, Box(box).Position) != distance)
            throw new InvalidOperationException($"cannot lay slot {slot} exactly {distance} from box {box}");
        App.Engine.Messenger.Send(this, MessageTypes.DropNumber, slot);
    }

    public static Sprite? Shown(SceneObject piece) => piece.GetComponentInChildren<UiImage>(includeInactive: true)?.Sprite;

    public Sprite?[] Places => [.. Game.imagesObject.Select(Shown)];

    public static bool Draggable(SceneObject slot) => slot.GetComponent<BoxHitArea>()!.Enabled;

    /// <summary>Everything a child could see or a later drop could read of the question.</summary>
    public string State => string.Join(
        "|",
        string.Join(",", Places.Select(s => s?.Name)),
        string.Join(",", Game.btnObject.Select(b => $"{Shown(b)?.Name}{b.ActiveSelf}{Draggable(b)}{b.Position}")),
        string.Join(",", Game.btnNum), string.Join(",", Game.defaultPost),
        Game.rangeNum, Game.pick1, Game.pick2, Game.pickbtn1, Game.pickbtn2, Game.correct1, Game.correct2);
}
