/*
 * Checks ScoreManager's question counter and its label: the count to five, the step to the sticker
 * book, and a fresh start in each game scene. A level that starts a question has already advanced
 * the counter once, so it reads 1/5 before the test does anything.
 */
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Tests.Support;

namespace Playtime.Tests.Flow;

public class QuestionCounterTests
{
    [Fact]
    public void Six_advances_read_1_to_5_and_the_sixth_opens_the_sticker_book_with_the_counter_back_at_0()
    {
        // Level 0 without its game: no question starts, so the counter begins at 0.
        using var app = AppHost.Start(SceneNames.LevelScene, modules: [.. GameModules.All.Where(m => m.GameNumber != 0)]);
        app.StartLevel(0);
        var counter = ScoreManager.Find(app.Engine)!;
        var label = app.Component<TextLabel>("Counter");

        var labels = new List<string>();
        for (var call = 0; call < 6; call++)
        {
            counter.increaseQuestionNumber();
            labels.Add(label.Text);
        }

        // The label is read right after each call, before the scene changes; the sixth call
        // already shows 0/5, and the sticker book opens in the next frame.
        Assert.Equal(["1/5", "2/5", "3/5", "4/5", "5/5", "0/5"], labels);
        Assert.Equal(0, counter.questionNumber);
        app.Host.Frame();
        Assert.Equal(SceneNames.StickerScene, app.SceneName);
    }

    [Fact]
    public void Resetting_the_counter_leaves_its_label_alone()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        app.StartLevel(1);
        var counter = ScoreManager.Find(app.Engine)!;

        // Only the number goes back to 0; the label still shows the count from the opening
        // question.
        counter.resetQuestionNumber();

        Assert.Equal(0, counter.questionNumber);
        Assert.Equal("1/5", app.Component<TextLabel>("Counter").Text);
    }

    [Fact]
    public void A_new_game_scene_has_its_own_counter_from_0()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        app.StartLevel(1);
        var first = ScoreManager.Find(app.Engine)!;
        // Takes the first counter to 2, so a count carried into the next scene would read 3 there
        // instead of 1.
        first.increaseQuestionNumber();

        app.Click(ObjectNames.BackButton);
        app.Click("LevelTile1");

        var second = ScoreManager.Find(app.Engine)!;
        Assert.NotSame(first, second);
        Assert.Equal(1, second.questionNumber);
        Assert.Equal("1/5", app.Component<TextLabel>("Counter").Text);
    }
}
