/*
 * Checks the sticker page through the running app: dragging one of four choices onto the page
 * saves it in the preferences, makes the mascot cheer and, after a delay, opens the level screen.
 * Tests that need earlier stickers start in another scene, write the preferences with SaveStickers
 * and only then load the sticker scene, which builds its page from them. A TempFolder shared by
 * two starts shows what lasts between visits. The last theory draws choices directly, without the
 * app.
 */
using System.Numerics;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Engine;
using Playtime.Rewards;
using Playtime.Tests.Support;

namespace Playtime.Tests.Rewards;

public class StickerBookTests
{
    /// <summary>
    /// A spot on the page that none of the earlier stickers below occupies, so a sticker found here
    /// was put here by the test.
    /// </summary>
    private static readonly Vector3 OnThePage = new(1.2f, 0.7f, 0f);

    /// <summary>The pointer goes through screen pixels and back: a few millionths of a unit may differ.</summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    private static StickerController Book(AppHost app) => StickerController.Find(app.Engine)!;

    /// <summary>
    /// Writes stickers in the form the book reads: keys are numbered from 1 while the array starts
    /// at 0, and the count goes in its own key. Call it before the sticker scene loads, since the
    /// page is built on loading.
    /// </summary>
    private static void SaveStickers(AppHost app, params (int Image, Vector3 At)[] stickers)
    {
        var preferences = app.Engine.Preferences;
        for (var i = 1; i <= stickers.Length; i++)
        {
            preferences.SetInt(StickerKeys.ListNumber(i), stickers[i - 1].Image);
            preferences.SetFloat(StickerKeys.X(i), stickers[i - 1].At.X);
            preferences.SetFloat(StickerKeys.Y(i), stickers[i - 1].At.Y);
            preferences.SetFloat(StickerKeys.Z(i), stickers[i - 1].At.Z);
        }
        preferences.SetInt(StickerKeys.NumberOfStickers, stickers.Length);
        preferences.Save();
    }

    /// <summary>
    /// Includes image 0, which is never offered as a choice but is still valid in a saved sticker.
    /// </summary>
    private static (int Image, Vector3 At)[] FourEarlierStickers =>
    [
        (3, new(-6f, 3f, 0f)), (7, new(-3f, 2f, 0f)), (11, new(3f, 3.5f, 0f)), (0, new(6f, 1f, 0f)),
    ];

    [Fact]
    public void The_fifth_sticker_is_saved_under_its_keys_and_shows_at_its_place_on_the_next_visit()
    {
        using var data = new TempFolder();
        int image;
        using (var first = AppHost.Start(SceneNames.LevelScene, data.Path))
        {
            SaveStickers(first, FourEarlierStickers);
            first.Load(SceneNames.StickerScene);
            var choice = first.Object("sticker3");
            // The choices are drawn at random, so the image is read from the choice before the
            // drag and compared later.
            image = choice.GetComponent<DragScript>()!.spriteNumber;

            first.DragTo(choice, OnThePage);

            var saved = first.Engine.Preferences;
            Assert.Equal(5, saved.GetInt(StickerKeys.NumberOfStickers));
            // The keys are spelled out here instead of built by StickerKeys: renaming them would
            // lose the stickers that players have already saved, and this line would fail.
            Assert.Equal(image, saved.GetInt("savedStickerListNumber5"));
            AssertNear(OnThePage, new Vector3(saved.GetFloat("savedSticker5x"), saved.GetFloat("savedSticker5y"), saved.GetFloat("savedSticker5z")));
            Assert.Equal(StickerController.CheerState, Book(first).anim!.CurrentState);
        }

        // A fresh start on the same folder, so the sticker can only come from the preference file.
        using var second = AppHost.Start(SceneNames.StickerScene, data.Path);
        var placed = second.Object("savedSticker5");
        AssertNear(OnThePage, placed.Position);
        Assert.Same(Book(second).stickerObjects[image], placed.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(5, Enumerable.Range(1, 5).Count(i => second.Engine.Find("savedSticker" + i) != null));
        Assert.Equal(Vector3.One, placed.LocalScale);
    }

    [Fact]
    public void Three_seconds_after_a_placement_the_mascot_rests_and_the_level_screen_opens()
    {
        using var app = AppHost.Start(SceneNames.StickerScene);
        // Kept in a variable because the scene changes below, and the mascot is still checked
        // after its scene has been left.
        var book = Book(app);
        app.DragTo(app.Object("sticker1"), OnThePage);

        // Stops 0.2 seconds short of the delay, where the scene must not have changed; the next
        // step of 0.3 ends 0.1 seconds past it.
        app.Step(StickerController.ReturnDelaySeconds - 0.2f);
        Assert.Equal(SceneNames.StickerScene, app.SceneName);
        app.Step(0.3f);

        Assert.Equal(SceneNames.LevelScreen, app.SceneName);
        Assert.Equal(StickerController.IdleState, book.anim!.CurrentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_button_or_the_back_key_leads_to_the_level_screen_without_placing_a_sticker(bool key)
    {
        using var data = new TempFolder();
        using var app = AppHost.Start(SceneNames.StickerScene, data.Path);

        if (key)
            Assert.True(Playtime.Ui.UiBackKey.Press(app.Engine));
        else
            app.Tap(app.Object(Playtime.App.Flow.ObjectNames.BackButton));
        // Two frames are far less than the delay after a placement, so leaving has to take effect
        // at once.
        app.Host.Frame();
        app.Host.Frame();

        Assert.Equal(SceneNames.LevelScreen, app.SceneName);
    }

    [Fact]
    public void A_sticker_landing_pops_and_then_the_mascot_cheers_with_a_spoken_praise()
    {
        using var app = AppHost.Start(SceneNames.StickerScene);
        // Forgets clips played while the scene opened, so that index 0 is the pop and index 1 the
        // praise.
        app.ClearRecords();

        app.DragTo(app.Object("sticker1"), OnThePage);
        // Read once the drag has ended, so the pop must have started at this time or up to 0.05
        // seconds before it.
        var landed = app.Host.Time;
        app.Step(StickerSounds.CheerDelaySeconds + 0.1f);

        var played = app.Host.PlayedClips;
        Assert.Equal(StickerSounds.PlacePath, played[0].Path);
        Assert.InRange(played[0].Time, landed - 0.05f, landed);
        Assert.StartsWith(StickerSounds.CheerPathPrefix, played[1].Path);
        Assert.True(played[1].Time - played[0].Time >= StickerSounds.CheerDelaySeconds - 1e-3f, "the praise would be lost under the pop");
        Assert.Equal(StickerController.CheerState, Book(app).anim!.CurrentState);
    }

    [Fact]
    public void A_choice_let_go_off_the_page_glides_back_and_nothing_is_saved()
    {
        using var app = AppHost.Start(SceneNames.StickerScene);
        var choice = app.Object("sticker2");
        var home = choice.Position;

        app.Host.Press(home);
        app.Host.Drag(new Vector3(-6f, -4f, 0f));
        // During the drag the position comes from the pointer and is only nearly exact; after the
        // glide the choice must be back exactly at home.
        AssertNear(new Vector3(-6f, -4f, 0f), choice.Position);
        app.Host.Release(new Vector3(-6f, -4f, 0f));
        // Waits longer than the return delay, so a drop wrongly taken for a placement would have
        // changed the scene by now.
        app.Step(StickerController.ReturnDelaySeconds + 0.5f);

        Assert.Equal(home, choice.Position);
        // The key must be absent altogether; a stored count of zero would also be a failure.
        Assert.False(app.Engine.Preferences.HasKey(StickerKeys.NumberOfStickers));
        Assert.Equal(SceneNames.StickerScene, app.SceneName);
    }

    [Fact]
    public void The_four_choices_sit_in_a_row_below_the_page_and_every_earlier_sticker_stays_where_it_is()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        SaveStickers(app, FourEarlierStickers);
        app.Load(SceneNames.StickerScene);

        var choices = Enumerable.Range(1, 4).Select(i => app.Object("sticker" + i)).ToList();
        Assert.Equal(StickerLayout.ChoicePositions, choices.Select(c => c.Position));
        Assert.Equal(4, choices.Select(c => c.GetComponent<DragScript>()!.spriteNumber).Distinct().Count());

        // A sticker placed on an earlier visit is no longer a choice: dragging it neither moves it
        // nor adds to the count of 4.
        var earlier = app.Object("savedSticker1");
        app.DragTo(earlier, OnThePage);
        Assert.Equal(FourEarlierStickers[0].At, earlier.Position);
        Assert.Equal(4, app.Engine.Preferences.GetInt(StickerKeys.NumberOfStickers));
    }

    [Fact]
    public void A_saved_sticker_whose_image_is_gone_is_skipped_with_a_log_line_and_the_others_still_show()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        // Image 999 lies past the last picture and -4 before the first; both sit between good
        // stickers, so reading must go on after a bad one.
        SaveStickers(app, (2, new(-5f, 2f, 0f)), (999, new(0f, 2f, 0f)), (-4, new(1f, 2f, 0f)), (5, new(5f, 2f, 0f)));
        app.Load(SceneNames.StickerScene);

        Assert.NotNull(app.Engine.Find("savedSticker1"));
        Assert.Null(app.Engine.Find("savedSticker2"));
        Assert.Null(app.Engine.Find("savedSticker3"));
        // The skipped entries leave gaps: the fourth sticker keeps its own number and does not
        // move up to 2.
        Assert.NotNull(app.Engine.Find("savedSticker4"));
        // One line sums up both skipped stickers, instead of one line for each.
        Assert.Equal("StickerController: 2 saved stickers have no picture or place to show, skipped",
            Assert.Single(app.Host.LogLines, line => line.Contains("StickerController") && line.Contains("skipped")));
    }

    [Fact]
    public void A_damaged_preference_file_opens_an_empty_page_keeps_the_damaged_file_aside_and_saves_afresh()
    {
        using var data = new TempFolder();
        // The JSON breaks off after a count of 3, as a half-written file would. Nothing may be
        // taken from it, so the book must report 0 below.
        File.WriteAllText(data.File(EngineOptions.PreferencesFileName), "{\"ints\": {\"numberOfStickers\": 3, ");

        using var app = AppHost.Start(SceneNames.StickerScene, data.Path);
        Assert.Equal(0, Book(app).numberOfStickers);
        Assert.NotNull(app.Engine.Find("sticker4"));

        app.DragTo(app.Object("sticker4"), OnThePage);

        Assert.Equal(1, app.Engine.Preferences.GetInt(StickerKeys.NumberOfStickers));
        // The preferences now hold a count of 1, so the old text with its 3 has to be in a file
        // set aside. It is looked for by content, whatever that file is called.
        Assert.Contains(Directory.GetFiles(data.Path), f => File.ReadAllText(f).Contains("\"numberOfStickers\": 3, "));
    }

    /// <summary>
    /// Image 0 is left out, so at most images - 1 can be offered, capped at 4: 5 images give 4
    /// choices, 4 give 3, and both 1 and 0 give none.
    /// </summary>
    [Theory]
    [InlineData(24, 4)]
    [InlineData(5, 4)]
    [InlineData(4, 3)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void The_choices_are_always_different_images_and_never_image_0(int images, int offered)
    {
        var random = new GameRandom();
        // Three hundred seeds are tried because a repeated image might turn up in only a few
        // draws; the fixed seeds make a failure repeatable.
        for (var seed = 0; seed < 300; seed++)
        {
            random.InitState(seed * 7919);
            var drawn = StickerChoices.Draw(random, images);

            Assert.Equal(offered, drawn.Length);
            Assert.Equal(offered, drawn.Distinct().Count());
            // With 1 or 0 images the draw is empty, so this range, which would then be upside
            // down, is not checked.
            Assert.All(drawn, index => Assert.InRange(index, 1, images - 1));
        }
    }
}
