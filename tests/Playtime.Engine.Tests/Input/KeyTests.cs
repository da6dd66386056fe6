/*
 * Checks how the engine's input passes keys to registered handlers and text fields, and pointer
 * events to the piece that was pressed. Each test builds a headless host with one scene, acts on
 * it as a player would, and compares what was recorded with the exact expected outcome. KeyLog and
 * HeldPiece are the recorders: they append to a list in the order they are called, so a missing,
 * extra or misplaced event fails the comparison.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Engine.Tests.Support;

namespace Playtime.Engine.Tests.Input;

public sealed class KeyTests
{
    /// <summary>
    /// Handlers in one test can share the list, which makes the order between them visible; the
    /// returned flag decides whether older handlers hear the key too.
    /// </summary>
    private sealed class KeyLog(string name, bool uses, List<string> heard) : IKeyHandler
    {
        public bool OnKey(KeyPress key)
        {
            heard.Add($"{name} {key.Name}{(key.Shift ? " shift" : "")}");
            return uses;
        }
    }

    private sealed class HeldPiece : Component, IPointerHandler, IPointerCancelHandler
    {
        public List<string> Events = new();

        public void OnPointerDown(PointerEvent pointer) => Events.Add("down");

        public void OnPointerDrag(PointerEvent pointer) => Events.Add("drag");

        public void OnPointerUp(PointerEvent pointer) => Events.Add("up");

        public void OnPointerCancel() => Events.Add("cancel");
    }

    [Fact]
    public void The_newest_handler_hears_a_key_first_and_one_that_uses_it_keeps_it_from_the_older()
    {
        using var host = Hosts.WithScene(_ => { });
        // With one shared list, an older handler that heard Tab would show up as an extra entry.
        var heard = new List<string>();
        host.Engine.Input.AddKeyHandler(new KeyLog("older", false, heard));
        var newer = new KeyLog("newer", true, heard);
        host.Engine.Input.AddKeyHandler(newer);

        host.Key(KeyNames.Tab, shift: true);
        host.Engine.Input.RemoveKeyHandler(newer);
        host.Key("F5");
        // The older handler is still registered, yet the expected list ends with F5: a key by this
        // name must reach no handler.
        host.Key("Ctrl+Alt+Del");

        Assert.Equal(["newer Tab shift", "older F5"], heard);
    }

    [Theory]
    [InlineData(false, "1980!")]
    [InlineData(true, "1980")]
    public void Enter_sends_the_field_being_typed_in_unless_a_handler_used_the_key(bool used, string expected)
    {
        TextInput field = null!;
        using var host = Hosts.WithScene(scene =>
        {
            var obj = scene.CreateObject("Field");
            obj.AddComponent<BoxHitArea>().Size = new Vector2(2, 1);
            field = obj.AddComponent<TextInput>();
        });
        // The added mark makes a submit visible in the text: "1980" becomes "1980!" only if Enter
        // reached the field.
        field.OnSubmit = () => field.Text += "!";
        host.Engine.Input.AddKeyHandler(new KeyLog("focus", used, []));
        // The click lands on the field's hit area at the origin; without it the typed digits would
        // have no field to go to.
        host.Press(Vector3.Zero);
        host.Release(Vector3.Zero);
        host.Type("1980");

        host.Key(KeyNames.Enter);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_called_off_press_tells_the_piece_instead_of_a_release_and_frees_the_pointer()
    {
        HeldPiece piece = null!;
        using var host = Hosts.WithScene(scene =>
        {
            var obj = scene.CreateObject("Tile");
            obj.AddComponent<BoxHitArea>().Size = new Vector2(1, 1);
            piece = obj.AddComponent<HeldPiece>();
        });

        host.Press(Vector3.Zero);
        // The tile is 1 wide, so x = 2 lies outside it; the drag is still heard because the press
        // captured the pointer.
        host.Drag(new Vector3(2, 0, 0));
        host.Engine.Input.Cancel();
        // A release after the cancel must not add an "up", as the piece has already been told that
        // the press ended.
        host.Release(new Vector3(2, 0, 0));

        Assert.Equal(["down", "drag", "cancel"], piece.Events);
        Assert.Null(host.Engine.Input.Captured);
        Assert.False(host.Engine.Input.IsPointerDown);
    }
}
