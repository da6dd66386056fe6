using System.Numerics;
using Playtime.App;
using Playtime.Engine;
using Playtime.Games.Letters;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.Letters;

/// <summary>The game scene running a letter game, with one chosen word and a child's finger to drag letters.</summary>
internal sealed class LetterBoard : IDisposable
{
    public const int FirstLetterLevel = 5;
    public const int SpellLevel = 6;

    private LetterBoard(int level)
    {
        App = AppHost.Start(Playtime.App.Flow.SceneNames.LevelScene);
        App.StartLevel(level);
    }

    public AppHost App { get; }

    public HeadlessHost Host => App.Host;

    public SpellGame Spell => App.Component<SpellGame>(nameof(SpellGame));

    public FirstLetterGame FirstLetter => App.Component<FirstLetterGame>(nameof(FirstLetterGame));

    /// <summary>A spelling question of this word, its tiles shuffled by the draw the clock gives.</summary>
    public static LetterBoard SpellWord(string word)
    {
        var board = new LetterBoard(SpellLevel);
        board.Spell.wordObjects = [board.Word(word)];
        board.Restart(MessageTypes.SpellGame);
        return board;
    }

    public static LetterBoard FirstLetterWord(string word)
    {
        var board = new LetterBoard(FirstLetterLevel);
        board.FirstLetter.imagesQuestion = [board.Word(word)];
        board.Restart(MessageTypes.FirstLetterGame);
        return board;
    }

    public SceneObject Tile(int slot) => Spell.btnObjects[slot];

    public SceneObject Frame(int position) => Spell.displayObject[position];

    public SceneObject Letter(int slot) => FirstLetter.btnObject[slot];

    public static string PictureName(SceneObject piece) => piece.GetComponent<UiImage>()!.Sprite!.Name;

    /// <summary>An unplaced, visible tile that carries the letter.</summary>
    public int TileWith(char letter) =>
        Enumerable.Range(0, SpellGame.SlotCount).First(slot =>
            Tile(slot).ActiveSelf && Tile(slot).GetComponent<BoxHitArea>()!.Enabled && PictureName(Tile(slot)) == letter.ToString());

    /// <summary>Presses on a piece, drags it to a world point and lets it go there.</summary>
    public void Drag(SceneObject piece, Vector3 to) => App.DragTo(piece, to);

    /// <summary>Every letter onto its frame, in word order.</summary>
    public void SpellItOut()
    {
        var word = Spell.pickWord;
        for (var k = 0; k < word.Length; k++)
            Drag(Tile(TileWith(word[k])), Frame(k).Position);
    }

    public IReadOnlyList<string> Sent(params string[] types) =>
        Host.Messages.Select(m => m.Type).Where(types.Contains).ToList();

    public void Dispose() => App.Dispose();

    private Sprite Word(string word) => Host.Engine.Resources.LoadSprite("images/words/" + word);

    private void Restart(string startMessage)
    {
        // The records start with this question's own set-up.
        Host.ClearRecords();
        Host.Engine.Messenger.Send(null, startMessage, 1);
        Host.Frame();
    }
}
