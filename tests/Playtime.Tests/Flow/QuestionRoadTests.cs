/*
 * Follows whole questions from the tap on a level tile to the next question or the sticker book,
 * with real taps on the bubbles through RankPickPlay. The first test checks the order of messages
 * for a wrong and then a right answer, stopping shortly before and shortly after the bubble's
 * flight ends. The second answers five questions in a row. Records are cleared before each tap, so
 * each list of messages belongs to one answer.
 */
using System.Numerics;
using Playtime.App;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games.SizeAndMostLeast;
using Playtime.Tests.Games.SizeAndMostLeast;
using Playtime.Tests.Support;

namespace Playtime.Tests.Flow;

public class QuestionRoadTests
{
    /// <summary>
    /// The messages that matter to the sequence; others that a tap causes are filtered out.
    /// Intersect keeps the order of the recorded messages but drops repeats, while Where keeps
    /// repeats as well.
    /// </summary>
    private static readonly string[] Feedback =
    [
        MessageTypes.AudioFxCorrect, MessageTypes.AudioFxWrong, MessageTypes.OnCorrect, MessageTypes.OnWrong,
        MessageTypes.PositiveAudio, MessageTypes.NegativeAudio, MessageTypes.OnParticle,
        MessageTypes.GameDecider, MessageTypes.QuestionOver, MessageTypes.QuestionAudio, MessageTypes.SizeGame,
    ];

    [Fact]
    public void From_a_level_tile_through_a_wrong_and_a_right_tap_to_the_next_question()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        app.Click("LevelTile1");

        Assert.Equal(SceneNames.GameScene, app.SceneName);
        var game = app.Component<SizeGame>("SizeGame");
        var counter = app.Component<TextLabel>("Counter");
        // The data of the spoken question names the game first and then the word that fits
        // bigsmall.
        var spoken = app.MessagesOf(MessageTypes.QuestionAudio).Single().Data as string?[];
        Assert.Equal("SizeGame", spoken![0]);
        Assert.Equal(game.bigsmall == 0 ? "biggest" : "smallest", spoken[1]);
        Assert.Equal("1/5", counter.Text);
        Assert.True(app.Object("SizeGamePanel").ActiveSelf);

        var play = new RankPickPlay(app, game);
        play.Settle();
        Assert.Equal(RankPickLayout.HomePositions, game.bubbles.Select(b => b.Position));
        // The ranks are joined into one string because tuple equality would compare two
        // collections by reference, not by content.
        var question = (game.answer, game.bigsmall, string.Join(",", play.Ranks));

        app.ClearRecords();
        play.TapBubble(play.WrongBubble);
        Assert.Equal([MessageTypes.AudioFxWrong, MessageTypes.OnWrong, MessageTypes.NegativeAudio], app.MessageTypes.Intersect(Feedback));
        // A wrong tap must leave the same question standing, so the child can try again.
        Assert.Equal(question, (game.answer, game.bigsmall, string.Join(",", play.Ranks)));

        app.ClearRecords();
        play.TapRight();
        // Stops 0.2 seconds before the flight ends: the praise has begun, but no message for the
        // next question may have been sent. The later step of 0.3 goes 0.1 seconds past the end.
        app.Step(RankPickLayout.FlightSeconds - 0.2f);
        Assert.Equal([MessageTypes.OnParticle, MessageTypes.OnCorrect, MessageTypes.PositiveAudio], app.MessageTypes.Intersect(Feedback));
        app.Step(0.3f);

        // The records weren't cleared in between, so the three praise messages come first again,
        // followed by the next question's messages.
        Assert.Equal(
            [MessageTypes.OnParticle, MessageTypes.OnCorrect, MessageTypes.PositiveAudio, MessageTypes.GameDecider,
             MessageTypes.SizeGame, MessageTypes.QuestionAudio, MessageTypes.QuestionOver],
            app.MessageTypes.Where(Feedback.Contains));
        Assert.Equal("2/5", counter.Text);
        Assert.All(game.bubbles, b => Assert.True(b.ActiveSelf));
        Assert.All(game.bubbles, b => Assert.NotEqual(Vector3.Zero, b.Position));
    }

    [Fact]
    public void Five_right_answers_fill_the_counter_and_the_sixth_question_opens_the_sticker_book()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        app.Click("LevelTile2");
        var play = new RankPickPlay(app, app.Component<MostLeastGame>("MostLeastGame"));
        var labels = new List<string>();

        for (var question = 0; question < 5; question++)
        {
            // Read before the answer, because the fifth answer leaves the game scene.
            labels.Add(app.Component<TextLabel>("Counter").Text);
            play.AnswerAndFly();
        }

        Assert.Equal(["1/5", "2/5", "3/5", "4/5", "5/5"], labels);
        Assert.Equal(SceneNames.StickerScene, app.SceneName);
        // The sixth question opens the sticker book without being spoken, so there are five
        // question messages, not six.
        Assert.Equal(5, app.MessagesOf(MessageTypes.QuestionAudio).Count());
    }
}
