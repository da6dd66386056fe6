/*
 * Covers the path from a pointer or key event to the component that gets it, and the camera's
 * mapping between window, virtual screen and world. Tests place hit areas, then drive the headless
 * host with calls such as Press, Drag, Release and Type. The topmost hit area at the press owns
 * the pointer until the release, and PointerLog writes down what its object hears. Text inputs add
 * focus, which a press gives or takes away.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Engine.Tests.Support;

namespace Playtime.Engine.Tests.Input;

public sealed class PointerTests
{
    /// <summary>
    /// Rounds world coordinates to one decimal, so expected strings such as "down 2.9,0.4" don't
    /// depend on float noise.
    /// </summary>
    private sealed class PointerLog : Component, IPointerHandler
    {
        public List<string> Events = new();

        public void OnPointerDown(PointerEvent pointer) => Events.Add($"down {pointer.WorldPosition.X:0.#},{pointer.WorldPosition.Y:0.#}");

        public void OnPointerDrag(PointerEvent pointer) => Events.Add($"drag {pointer.WorldPosition.X:0.#},{pointer.WorldPosition.Y:0.#}");

        /// <summary>
        /// Over is what lies under the pointer at the release, which need not be the object that
        /// was pressed.
        /// </summary>
        public void OnPointerUp(PointerEvent pointer) => Events.Add($"up {pointer.WorldPosition.X:0.#},{pointer.WorldPosition.Y:0.#} over {pointer.Over?.Name ?? "nothing"}");
    }

    /// <summary>
    /// Makes a 1 x 1 hit area around the given point, with a renderer whose sorting order settles
    /// which of two overlapping pieces is on top.
    /// </summary>
    private static PointerLog Piece(Scene scene, string name, Vector3 at, int sortingOrder = 0, SceneObject? parent = null)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Position = at;
        obj.AddComponent<BoxHitArea>().Size = new Vector2(1, 1);
        obj.AddComponent<SpriteRenderer>().SortingOrder = sortingOrder;
        return obj.AddComponent<PointerLog>();
    }

    [Fact]
    public void The_pressed_piece_owns_the_pointer_and_gets_every_drag_and_the_release_wherever_it_lands()
    {
        PointerLog pressed = null!;
        PointerLog other = null!;
        using var host = Hosts.WithScene(scene =>
        {
            pressed = Piece(scene, "Tile", new Vector3(-3, 0, 0));
            other = Piece(scene, "Frame", new Vector3(3, 0, 0));
        });

        host.Press(new Vector3(-3, 0, 0));
        host.Drag(new Vector3(0, 1, 0));
        // The pointer is now over Frame, yet the drag still goes to Tile, which took the press.
        host.Drag(new Vector3(3, 0, 0));
        host.Release(new Vector3(3, 0, 0));

        Assert.Equal(["down -3,0", "drag 0,1", "drag 3,0", "up 3,0 over Frame"], pressed.Events);
        Assert.Empty(other.Events);
    }

    [Fact]
    public void A_press_on_empty_space_reaches_nobody_and_its_release_neither()
    {
        PointerLog piece = null!;
        using var host = Hosts.WithScene(scene => piece = Piece(scene, "Tile", Vector3.Zero));

        host.Press(new Vector3(5, 3, 0));
        // Moving onto the tile while pressed doesn't make it the owner; that is settled at the
        // press alone.
        host.Drag(Vector3.Zero);
        host.Release(Vector3.Zero);

        Assert.Empty(piece.Events);
    }

    /// <summary>
    /// With equal sorting orders the object created later is on top; otherwise the higher order
    /// wins, whatever the order of creation.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Later")]
    [InlineData(5, 0, "Earlier")]
    [InlineData(0, 5, "Later")]
    public void Overlapping_hit_areas_give_the_press_to_the_one_drawn_on_top(int earlierOrder, int laterOrder, string expected)
    {
        PointerLog earlier = null!;
        PointerLog later = null!;
        using var host = Hosts.WithScene(scene =>
        {
            earlier = Piece(scene, "Earlier", Vector3.Zero, earlierOrder);
            later = Piece(scene, "Later", new Vector3(0.3f, 0, 0), laterOrder);
        });

        // Inside both areas: Earlier reaches from x -0.5 to 0.5 and Later from -0.2 to 0.8.
        host.Press(new Vector3(0.1f, 0, 0));

        Assert.Equal(expected, earlier.Events.Count == 1 ? "Earlier" : later.Events.Count == 1 ? "Later" : "none");
    }

    /// <summary>
    /// Each row turns off one thing, the area in the first and the object in the second; otherwise
    /// Top would win by its sorting order.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_disabled_or_inactive_hit_area_lets_the_press_through_to_the_one_below(bool topAreaEnabled, bool topActive)
    {
        PointerLog below = null!;
        PointerLog top = null!;
        using var host = Hosts.WithScene(scene =>
        {
            below = Piece(scene, "Below", Vector3.Zero);
            top = Piece(scene, "Top", Vector3.Zero, sortingOrder: 1);
        });
        top.SceneObject.GetComponent<BoxHitArea>()!.Enabled = topAreaEnabled;
        top.SceneObject.SetActive(topActive);

        host.Press(Vector3.Zero);

        Assert.Single(below.Events);
        Assert.Empty(top.Events);
    }

    [Fact]
    public void A_hit_area_is_sized_in_its_object_s_units_times_its_lossy_scale()
    {
        PointerLog button = null!;
        using var host = Hosts.WithScene(scene =>
        {
            var canvas = UiCanvas.Create(scene);
            var obj = scene.CreateObject("Button", canvas);
            obj.LocalPosition = new Vector3(144, 0, 0);
            // At the canvas scale of 1/72 the centre is at x 2 and the area is 2 wide and 1 high,
            // so it spans x 1 to 3 and y -0.5 to 0.5: 2.9 hits and 3.1 misses.
            obj.AddComponent<BoxHitArea>().Size = new Vector2(144, 72);
            button = obj.AddComponent<PointerLog>();
        });

        host.Press(new Vector3(2.9f, 0.4f, 0));
        host.Release(new Vector3(2.9f, 0.4f, 0));
        host.Press(new Vector3(3.1f, 0, 0));

        Assert.Equal(["down 2.9,0.4", "up 2.9,0.4 over Button"], button.Events);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    public void A_hit_area_scaled_to_nothing_catches_no_press_not_even_at_its_centre(float scaleX, float scaleY)
    {
        PointerLog piece = null!;
        using var host = Hosts.WithScene(scene =>
        {
            var obj = scene.CreateObject("Piece");
            obj.LocalPosition = new Vector3(1, 1, 0);
            obj.LocalScale = new Vector3(scaleX, scaleY, 1);
            obj.AddComponent<BoxHitArea>().Size = new Vector2(2, 2);
            piece = obj.AddComponent<PointerLog>();
        });

        // At the exact centre the distance is 0, which would pass a plain check against a half
        // size of 0, so an area without extent has to be ruled out as such.
        host.Press(new Vector3(1, 1, 0));

        Assert.Empty(piece.Events);
    }

    [Theory]
    [InlineData("itself", 1, 0)]
    [InlineData("empty space", 0, 0)]
    [InlineData("the other button", 0, 0)]
    public void A_button_fires_only_when_the_press_and_the_release_both_land_on_it(string releaseOn, int firstClicks, int otherClicks)
    {
        SceneObject first = null!;
        SceneObject other = null!;
        var clicks = (First: 0, Other: 0);
        using var host = Hosts.WithScene(scene =>
        {
            first = MakeButton(scene, "Play", new Vector3(-2, 0, 0), () => clicks.First++);
            other = MakeButton(scene, "Back", new Vector3(2, 0, 0), () => clicks.Other++);
        });
        // The buttons are 2 x 2 at y 0 and end at y 1, so the default point at y 4 is clear of
        // both.
        var releaseAt = releaseOn switch
        {
            "itself" => first.Position,
            "the other button" => other.Position,
            _ => new Vector3(0, 4, 0),
        };

        host.Press(first.Position);
        host.Release(releaseAt);

        Assert.Equal((firstClicks, otherClicks), clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_not_fire_and_a_tap_fires_it_once()
    {
        SceneObject play = null!;
        var clicks = 0;
        using var host = Hosts.WithScene(scene => play = MakeButton(scene, "Play", Vector3.Zero, () => clicks++));

        host.Tap(play);
        play.GetComponent<Button>()!.Interactable = false;
        host.Tap(play);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_text_input_takes_focus_on_a_press_takes_typing_and_backspace_and_loses_focus_on_a_press_elsewhere()
    {
        TextInput year = null!;
        using var host = Hosts.WithScene(scene =>
        {
            var obj = scene.CreateObject("Year");
            obj.AddComponent<BoxHitArea>().Size = new Vector2(4, 1);
            year = obj.AddComponent<TextInput>();
            year.MaxLength = 4;
            year.DigitsOnly = true;
            year.Label = obj.AddComponent<TextLabel>();
        });

        // Nothing has focus yet, so this typing is dropped.
        host.Type("12");
        Assert.Equal("", year.Text);

        host.Tap(year.SceneObject);
        // The x is no digit and is dropped, leaving 198; then 4 fills the last of four places and
        // 5 is dropped, which gives 1984.
        host.Type("19x8");
        host.Type("45");
        Assert.Equal(("1984", "1984"), (year.Text, year.Label!.Text));

        host.Backspace();
        Assert.Equal("198", year.Text);

        host.Tap(year.SceneObject);
        // The field is 1 high around y 0, so this press is outside it; focus goes on the press,
        // without waiting for a release.
        host.Press(new Vector3(0, 4, 0));
        host.Type("7");
        Assert.Equal("198", year.Text);
        Assert.False(year.IsFocused);
    }

    [Fact]
    public void Enter_submits_only_the_focused_text_input()
    {
        var submitted = new List<string>();
        TextInput year = null!;
        using var host = Hosts.WithScene(scene =>
        {
            var obj = scene.CreateObject("Year");
            obj.AddComponent<BoxHitArea>().Size = new Vector2(4, 1);
            year = obj.AddComponent<TextInput>();
            year.OnSubmit = () => submitted.Add(year.Text);
        });

        // This submit comes before any focus and the last one after focus is lost, so just the
        // middle one is recorded.
        host.Submit();
        host.Tap(year.SceneObject);
        host.Type("1984");
        host.Submit();
        host.Press(new Vector3(0, 4, 0));
        host.Submit();

        Assert.Equal(["1984"], submitted);
    }

    /// <summary>
    /// The virtual screen is 1280 x 720 with its origin at the bottom left, so one world unit is
    /// 720 / 10 = 72 pixels: (712 - 640) / 72 = 1, and the left edge is at -640 / 72 = -8.888889.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 0, 0)]
    [InlineData(0, 0, -8.888889f, -5)]
    [InlineData(1280, 720, 8.888889f, 5)]
    [InlineData(712, 432, 1, 1)]
    public void The_camera_maps_the_virtual_screen_to_ten_world_units_of_height_around_the_centre(float sx, float sy, float wx, float wy)
    {
        var camera = new Camera();

        var world = camera.ScreenToWorld(new Vector3(sx, sy, 4));
        var back = camera.WorldToScreen(world);

        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        Assert.Equal(4, world.Z);
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the space left over is split
    /// into two equal bars: 2560 wide gives (2560 - 1280) / 2 = 640, and 640 x 720 gives scale 0.5
    /// and (720 - 360) / 2 = 180.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1)]
    [InlineData(2560, 720, 640, 0, 1)]
    [InlineData(640, 720, 0, 180, 0.5f)]
    public void A_window_of_any_shape_shows_the_whole_virtual_screen_letterboxed(int width, int height, float x, float y, float scale)
    {
        var camera = new Camera();

        var viewport = camera.GetViewport(width, height);
        var topLeft = camera.WindowToScreen(new Vector2(x, y), viewport);

        Assert.Equal(new Viewport(x, y, scale), viewport);
        // Window y runs downwards and screen y upwards, so the picture's top left corner is at y
        // 720 and not 0.
        Assert.Equal(new Vector2(0, 720), topLeft);
    }

    /// <summary>
    /// The 2 x 2 area means that buttons at x -2 and 2 leave a gap from -1 to 1 and can't both
    /// catch a press.
    /// </summary>
    private static SceneObject MakeButton(Scene scene, string name, Vector3 at, Action onClick)
    {
        var obj = scene.CreateObject(name);
        obj.Position = at;
        obj.AddComponent<BoxHitArea>().Size = new Vector2(2, 2);
        obj.AddComponent<Button>().OnClick = onClick;
        return obj;
    }
}
