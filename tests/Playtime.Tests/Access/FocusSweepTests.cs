/*
 * Compares two independent answers to what can be pressed: FingerTargets works it out from touch
 * areas and hit tests, and UiFocus.Candidates gives the focus's own list. Each sweep test brings
 * up one screen, lets it settle, and hands it to AssertEveryTargetTakesTheFocus, which matches the
 * lists and then tabs round the whole circle. At each stop AssertRingRound measures the drawn ring
 * against the piece. The last test is the opposite case, where pointer play must show no ring and
 * ignore keys.
 */
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Parent;
using Playtime.Promo;
using Playtime.Settings;
using Playtime.Tests.Parent;
using Playtime.Tests.Promo;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Access;

/// <summary>Every piece a finger can press, on every screen, can take the focus, and the ring shows round it.</summary>
public class FocusSweepTests
{
    public static TheoryData<string> Screens => [SceneNames.MainScene, SceneNames.MainMenu, SceneNames.LevelScene, SceneNames.LevelScreen, SceneNames.StickerScene, SceneNames.RestScene];

    public static TheoryData<int> Levels => [.. GameModules.All.Select(m => m.GameNumber)];

    /// <summary>The parent area's pages, each opened as a grown-up would reach it.</summary>
    public static TheoryData<string> ParentPages => ["settings", "credits", "gate", "rating", "progress", "access", "quit"];

    /// <summary>
    /// The pieces a finger can press now: a live touch area with something that takes the pointer, a
    /// button that counts, top-most at its middle on the screen (anything else a finger there would hit instead).
    /// </summary>
    private static List<SceneObject> FingerTargets(GameEngine engine) =>
        [.. engine.Roots.SelectMany(Tree)
            .Where(o => o.ActiveInHierarchy && o.GetComponent<BoxHitArea>() is { Enabled: true } hit && hit.IsEnabled
                && o.Components.Any(c => c is IPointerHandler && c.IsEnabled)
                && o.GetComponent<Button>() is not { Interactable: false }
                && TouchTargets.LiveSize(o) is { X: > 0f, Y: > 0f }
                && MathF.Abs(hit.WorldCenter.X) <= Camera.WorldWidth / 2f && MathF.Abs(hit.WorldCenter.Y) <= Camera.WorldHeight / 2f
                && engine.Input.HitTest(hit.WorldCenter) == o)];

    /// <summary>
    /// Yields the root and then its descendants, inactive ones included; FingerTargets drops those
    /// through ActiveInHierarchy.
    /// </summary>
    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);

    /// <summary>
    /// Needs a mode in which the focus already rests on a piece, since the walk starts from
    /// focus.Focused and must end there.
    /// </summary>
    private static void AssertEveryTargetTakesTheFocus(AppHost app)
    {
        var focus = UiFocus.In(app.Engine)!;
        var targets = FingerTargets(app.Engine);
        Assert.NotEmpty(targets);
        var candidates = focus.Candidates().ToList();
        // Both sides are sorted by name, so order doesn't matter but repeats do: two targets
        // sharing a name need two candidates of that name.
        Assert.Equal(targets.Select(t => t.Name).Order(), candidates.Select(c => c.Name).Order());

        // Tab goes round them all, each once, and comes back to the first; the ring is round each in turn.
        var first = focus.Focused!;
        // With three candidates A, B and C, the loop records A, B, C and presses Tab three times,
        // which must land on A again. A piece visited twice lowers the distinct count, and a piece
        // skipped leaves the end somewhere other than the start.
        var seen = new List<SceneObject>();
        for (var i = 0; i < candidates.Count; i++)
        {
            seen.Add(focus.Focused!);
            AssertRingRound(app, focus.Focused!);
            app.Host.Key(KeyNames.Tab);
        }
        Assert.Equal(candidates.Count, seen.Distinct().Count());
        Assert.Same(first, focus.Focused);
    }

    /// <summary>
    /// Must run in the same frame state as the focus move, because moving pieces drift away from
    /// the ring that was placed round them.
    /// </summary>
    private static void AssertRingRound(AppHost app, SceneObject piece)
    {
        var ring = app.Engine.Find("FocusRing")!.GetComponent<UiFocusRing>()!;
        var (centre, size) = UiFocusBounds.Of(piece);
        // A floating bubble has moved on since the ring was placed in this frame: a frame's drift, no more.
        Assert.True(Math.Abs(centre.X - ring.Centre.X) < 0.05f && Math.Abs(centre.Y - ring.Centre.Y) < 0.05f, $"ring at {ring.Centre}, {piece.Name} at {centre}");
        // The outer size is the piece's size plus a gap and an outer band on both sides, hence the
        // factor of two in the checks on width and height.
        var outer = ring.Shown!.Value;
        // A bubble grows as it rises: a frame's growth, no more.
        Assert.True(Math.Abs(size.X + 2f * (UiFocusRing.Gap + UiFocusRing.OuterWidth) - outer.X) < 3f, $"ring {outer} round {piece.Name} of {size}");
        Assert.True(Math.Abs(size.Y + 2f * (UiFocusRing.Gap + UiFocusRing.OuterWidth) - outer.Y) < 3f, $"ring {outer} round {piece.Name} of {size}");
        var drawn = app.Engine.DrawList.Where(d => d.SceneObject.Parent == ring.SceneObject).ToList();
        // The ring is drawn as eight direct children of its object, which is also how the next
        // check tells ring parts from the rest of the screen.
        Assert.Equal(8, drawn.Count);
        // Even the lowest ring part has to sort above the highest other piece; comparing only the
        // top parts would let a half-covered ring through.
        Assert.True(drawn.Min(d => d.SortingOrder) > app.Engine.DrawList.Where(d => d.SceneObject.Parent != ring.SceneObject).Max(d => d.SortingOrder),
            "the ring draws above everything on the screen");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void On_every_menu_and_the_sticker_book_every_piece_a_finger_can_press_takes_the_focus(string scene)
    {
        // The app starts on the level scene and then loads the wanted one, so the focus is tested
        // after a scene change, and for the level scene itself after a reload.
        using var app = AppHost.Start(SceneNames.LevelScene, settings: KeyPlayer.Settings(AccessMode.Keys));
        app.Load(scene);
        app.Step(2f);

        AssertEveryTargetTakesTheFocus(app);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void In_every_game_every_piece_a_finger_can_press_takes_the_focus(int level)
    {
        using var app = AppHost.Start(SceneNames.LevelScene, settings: KeyPlayer.Settings(AccessMode.Keys));
        app.StartLevel(level);
        app.Step(2f);

        // The sweep alone would be content with a single target, so this makes sure the game has
        // put its pieces out and not just a button or so.
        Assert.True(FingerTargets(app.Engine).Count > 2, "the game's pieces take the focus");
        AssertEveryTargetTakesTheFocus(app);
    }

    [Theory]
    [MemberData(nameof(ParentPages))]
    public void On_every_page_of_the_parent_area_every_button_takes_the_focus_and_nothing_beneath_it(string page)
    {
        using var app = AppHost.Start(settings: KeyPlayer.Settings(AccessMode.Keys, new AppSettings { Parent = ParentAreaPlay.Links }));
        var settings = app.Component<SettingController>(ParentArea.ControllerName);
        settings.BtnTapped(SettingButtons.SettingOpen);
        // The settings page has no case because opening the panel above is already enough to reach
        // it.
        switch (page)
        {
            case "credits":
                settings.BtnTapped(SettingButtons.Credits);
                break;
            case "gate":
                // The gate is opened by its message, with no link button pressed first.
                app.Engine.Messenger.Send(null, ParentMessages.ParentGate, GateTargets.Privacy);
                break;
            case "rating":
                settings.BtnTapped(SettingButtons.RateUs);
                break;
            case "progress":
                app.Component<ProgressPage>(nameof(ProgressPage)).Open();
                break;
            case "access":
                app.Component<AccessPage>(nameof(AccessPage)).Open();
                break;
            case "quit":
                // The gate's answer is handed over directly, so the quit page opens without a year
                // being typed.
                settings.OnParentGateReturn(new Message(null, ParentMessages.ParentGateReturn, GateTargets.QuitResult, 0f));
                break;
        }
        app.Step(1f);

        AssertEveryTargetTakesTheFocus(app);
    }

    [Fact]
    public void On_the_opened_promotion_panel_every_tile_and_the_close_button_take_the_focus()
    {
        using var server = new PromoFileServer();
        using var data = new TempFolder();
        using var run = new PromoRun(server.FileAddress, data.Path);
        // PromoRun is given no access settings here, so the mode is applied to the running focus
        // before the panel is opened.
        UiFocus.In(run.App.Engine)!.Apply(AccessChoice.Default with { Mode = AccessMode.Keys });
        run.WaitUntilReady();
        run.App.Tap(run.Promo.btnReady!);
        run.App.Step(1f);

        AssertEveryTargetTakesTheFocus(run.App);
    }

    [Fact]
    public void With_the_pointer_alone_no_ring_shows_and_keys_move_nothing()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        app.Step(1f);
        var focus = UiFocus.In(app.Engine)!;

        // Tab would move a focus and Enter would press it, so an unchanged scene shows that
        // neither key had anything to act on.
        app.Host.Key(KeyNames.Tab);
        app.Host.Key(KeyNames.Enter);

        Assert.Null(focus.Focused);
        Assert.Null(app.Engine.Find("FocusRing"));
        Assert.Equal(SceneNames.LevelScene, app.SceneName);
    }
}
