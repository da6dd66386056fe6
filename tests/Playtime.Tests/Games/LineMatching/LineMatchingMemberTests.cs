/*
 * Checks four line-matching levels, one row each, for the names and pictures that set them apart.
 * Each run builds a LineBoard from the one member with that game number and first reads what
 * starting it produced: messages, question, pictures and words. It then clears the records and
 * joins one pair, so the last assertion sees the messages of that stroke alone.
 */
using Playtime.App;
using Playtime.Engine;
using Playtime.Games.LineMatching;

namespace Playtime.Tests.Games.LineMatching;

public sealed class LineMatchingMemberTests
{
    private static readonly string[] NumberWords = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten"];

    [Theory]
    [InlineData(7, "ShapeGame", "Draw a line to match the shapes", "images/shapes/", false)]
    [InlineData(8, "NumberMatchGame", "Draw a line to match the numbers", "images/numbers/", true)]
    [InlineData(9, "ObjectMatchGame", "Draw a line to match the objects", "images/objects/", false)]
    [InlineData(10, "ColorMatchGame", "Draw a line to match the colors", "images/colors/", false)]
    public void Each_game_starts_on_its_own_message_and_asks_speaks_shows_and_hears_its_own(
        int level, string start, string question, string pictureFolder, bool wordsSpellNumbers)
    {
        using var board = new LineBoard(LineMatchingMembers.All.Single(m => m.GameNumber == level));

        Assert.Single(board.Host.MessagesOf(start));
        Assert.Equal(question, board.Game.questionText!.Text);
        Assert.Equal(new string?[] { start, null }, board.Host.MessagesOf(MessageTypes.QuestionAudio).Single().Data);
        for (var k = 0; k < 4; k++)
        {
            var sprite = board.Picture(k).GetComponentInChildren<UiImage>()!.Sprite!;
            Assert.StartsWith(pictureFolder, sprite.Path);
            Assert.False(sprite.IsEmpty);
            // Number pictures are named by digits, so a sprite named "3" must stand for the word
            // "Three"; on the other levels the sprite's name is the word itself.
            var word = wordsSpellNumbers ? NumberWords[int.Parse(sprite.Name)] : sprite.Name;
            Assert.Equal(word, board.Word(k).GetComponentInChildren<TextLabel>()!.Text);
        }

        board.Host.ClearRecords();
        board.Join(1);

        Assert.Equal([start + "Down", start + "Drag", start + "Up", MessageTypes.AudioFxCorrect],
            board.Sent(start + "Down", start + "Drag", start + "Up", MessageTypes.AudioFxCorrect));
    }
}
