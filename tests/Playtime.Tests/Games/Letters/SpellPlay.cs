using System.Numerics;
using Playtime.App;
using Playtime.Engine;
using Playtime.Games.Letters;
using Playtime.Tests.Games.Kit;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.Letters;

/// <summary>A spelling question on the real game scene, as a child would play it, on the clock's word or a chosen one.</summary>
public sealed class SpellPlay(AppHost app, SpellGame game) : GamePlay(app, game.Member.Game), IGameFamily<SpellPlay>
{
    public static IEnumerable<int> Levels => SpellMembers.All.Select(m => m.Game.Number);

    public SpellGame Game { get; } = game;

    public override (string Text, string? Clip) Asked => (Game.Member.QuestionText, Game.pickWord);

    public override string Question => string.Join(
        "|",
        Game.pickWord,
        string.Join(",", Game.btnObjects.Select(t => $"{Letter(t)}{t.ActiveSelf}{Draggable(t)}{t.Position}")),
        string.Join(",", Game.displayObject.Select(f => f.ActiveSelf)),
        Game.scoregot);

    public override IReadOnlyList<SceneObject> Pieces => [.. Game.btnObjects.Where(t => t.ActiveSelf)];

    /// <summary>The spell-out of the word last solved, or of the one on the board: the next question may have another length.</summary>
    public override float ClosingSeconds => SpellOutSeconds(_solvedLength ?? Game.numLet);

    public static float SpellOutSeconds(int letters) =>
        SpellGame.FirstLetterWait + SpellGame.LetterGap * (letters - 1) + SpellGame.WordWait + SpellGame.EndWait;

    public override bool Solved => Game.numLet > 0 && Game.scoregot == Game.numLet;

    public static SpellPlay Start(int level)
    {
        var member = SpellMembers.All.Single(m => m.Game.Number == level);
        var app = StartLevel(member.Game);
        return new SpellPlay(app, app.Component<SpellGame>(member.Game.Component));
    }

    /// <summary>A question of this word, its tiles shuffled by the draw the clock gives; the records start with its set-up.</summary>
    public static SpellPlay WithWord(string word)
    {
        var play = Start(SpellMembers.Spell.Game.Number);
        play.Game.wordObjects = [play.Host.Engine.Resources.LoadSprite("images/words/" + word)];
        play.Host.ClearRecords();
        play.Restart();
        play.Host.Frame();
        return play;
    }

    public override void Settle() => Host.Frame();

    /// <summary>A tile onto the first open frame that shows another letter.</summary>
    public override void AnswerWrong()
    {
        var frame = OpenFrames.First();
        var wrong = Enumerable.Range(0, Game.numLet).First(slot => Movable(slot) && Letter(Tile(slot)) != FrameLetter(frame));
        Drag(Tile(wrong), Frame(frame).Position);
    }

    /// <summary>The first open frame's letter onto it: the burst goes off where the tile was let go, on the frame.</summary>
    public override IReadOnlyList<Vector3> AnswerRight()
    {
        var frame = OpenFrames.First();
        var tile = Tile(TileWith(FrameLetter(frame)));
        Host.Press(tile.Position);
        Host.Drag(Frame(frame).Position);
        var releasedAt = tile.Position;
        Host.Release(Frame(frame).Position);
        _solvedLength = Solved ? Game.numLet : null;
        _lastRight = (TileWithLetterAt(tile), Frame(frame).Position);
        return [releasedAt];
    }

    /// <summary>The last tile let go on its frame once more, as the drag router reports a release.</summary>
    public override void AnswerRightAgain() => LetGo(_lastRight.Slot, _lastRight.At);

    public SceneObject Tile(int slot) => Game.btnObjects[slot];

    public SceneObject Frame(int position) => Game.displayObject[position];

    public static string Letter(SceneObject piece) => piece.GetComponent<UiImage>()?.Sprite?.Name ?? "";

    public string FrameLetter(int position) => Letter(Frame(position).FindChild(SpellGame.ImageChildName)!);

    public static bool Draggable(SceneObject tile) => tile.GetComponent<BoxHitArea>()!.Enabled;

    /// <summary>An unplaced, visible tile that carries the letter.</summary>
    public int TileWith(char letter) => TileWith(letter.ToString());

    public int TileWith(string letter) =>
        Enumerable.Range(0, SpellGame.SlotCount).First(slot => Movable(slot) && Letter(Tile(slot)) == letter);

    /// <summary>Presses on a piece, drags it to a world point and lets it go there.</summary>
    public void Drag(SceneObject piece, Vector3 to) => App.DragTo(piece, to);

    /// <summary>Every letter onto its frame, in word order.</summary>
    public void SpellItOut()
    {
        while (!Solved)
            AnswerRight();
    }

    /// <summary>Lays a tile at a point and lets it go there, as the drag router reports a release.</summary>
    public void LetGo(int slot, Vector3 at)
    {
        Tile(slot).Position = at;
        Host.Engine.Messenger.Send(null, MessageTypes.SpellingDrop, slot);
    }

    private int? _solvedLength;
    private (int Slot, Vector3 At) _lastRight;

    private int TileWithLetterAt(SceneObject tile) => Game.btnObjects.IndexOf(tile);

    private IEnumerable<int> OpenFrames => Enumerable.Range(0, Game.numLet).Where(k => Frame(k).ActiveSelf);

    private bool Movable(int slot) => Tile(slot).ActiveSelf && Draggable(Tile(slot));
}
