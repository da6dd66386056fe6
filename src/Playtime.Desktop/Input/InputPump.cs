using System.Numerics;
using System.Text;
using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Input;

/// <summary>
/// Hands the window's mouse, touch and keys to the engine, in virtual-screen pixels. Once attached to
/// the window, every press, move and release goes out in order, so a tap that is over between two
/// frames still counts; before that (or where the window cannot say) the button is read once a frame.
/// Pointer moves go out only while pressed: nothing in the game reacts to hovering, and an idle mouse
/// must not cost frames. Keys come from raylib's queue of presses, so a quick key press is never lost; every key but
/// the window's own (Escape, Alt+Enter, F11, Backspace) goes to the engine by name, for keyboard and
/// one-switch play.
/// </summary>
public sealed class InputPump
{
    private readonly StringBuilder _typed = new();
    private WindowPointerQueue? _queue;
    private bool _pressed;
    private Vector2 _last;

    public event Action? FullscreenToggled;

    public event Action? BackPressed;

    /// <summary>Every pointer event handed to the engine, for --trace-input.</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>Starts taking the window's own pointer events; false, with the reason, where it cannot.</summary>
    public bool AttachToWindow(out string why)
    {
        _queue = WindowPointerQueue.Attach(out why);
        return _queue is not null;
    }

    public void Pump(GameEngine engine, Viewport viewport)
    {
        if (_queue is null)
            PollPointer(engine, viewport);
        else
            DrainPointer(engine, viewport);
        PumpText(engine.Input);
        PumpKeys(engine.Input);
    }

    private void DrainPointer(GameEngine engine, Viewport viewport)
    {
        while (_queue!.TryTake(out var pointer))
        {
            var screen = engine.Camera.WindowToScreen(pointer.Position, viewport);
            switch (pointer.Action)
            {
                case WindowPointerAction.Down:
                    Down(engine.Input, screen);
                    break;
                case WindowPointerAction.Move when _pressed && screen != _last:
                    Move(engine.Input, screen);
                    break;
                case WindowPointerAction.Up when _pressed:
                    Up(engine.Input, screen);
                    break;
            }
        }
    }

    private void PollPointer(GameEngine engine, Viewport viewport)
    {
        var input = engine.Input;
        var down = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.GetTouchPointCount() > 0;
        var window = Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var screen = engine.Camera.WindowToScreen(window, viewport);
        if (down && !_pressed)
            Down(input, screen);
        else if (down && screen != _last)
            Move(input, screen);
        else if (!down && _pressed)
            Up(input, screen);
    }

    private void Down(PointerRouter input, Vector2 screen)
    {
        // A release the window never reported (the button let go outside it) ends the old press first.
        if (_pressed)
            Up(input, _last);
        input.PointerDown(screen);
        Traced("down", screen);
        _pressed = true;
        _last = screen;
    }

    private void Move(PointerRouter input, Vector2 screen)
    {
        input.PointerMove(screen);
        Traced("move", screen);
        _last = screen;
    }

    private void Up(PointerRouter input, Vector2 screen)
    {
        input.PointerUp(screen);
        Traced("up", screen);
        _pressed = false;
        _last = screen;
    }

    private void Traced(string what, Vector2 screen) =>
        Trace?.Invoke(FormattableString.Invariant($"input: pointer {what} at ({screen.X:0.#}, {screen.Y:0.#})"));

    private void PumpText(PointerRouter input)
    {
        _typed.Clear();
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(codepoint) && !Rune.IsControl(new Rune(codepoint)))
                _typed.Append(new Rune(codepoint).ToString());
        }
        if (_typed.Length > 0)
            input.TypeText(_typed.ToString());
        // The first press of a held Backspace comes with the other keys; these are its repeats.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.Backspace();
    }

    private void PumpKeys(PointerRouter input)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            Trace?.Invoke($"input: key {key}");
            switch (key)
            {
                case KeyboardKey.LeftAlt or KeyboardKey.RightAlt:
                    alt = true;
                    break;
                case KeyboardKey.F11:
                case KeyboardKey.Enter when alt:
                    FullscreenToggled?.Invoke();
                    break;
                case KeyboardKey.Escape:
                    BackPressed?.Invoke();
                    break;
                case KeyboardKey.Backspace:
                    input.Backspace();
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    // Presses the focused piece in keyboard play; otherwise sends the field being typed in.
                    input.PressKey(KeyNames.Enter);
                    break;
                default:
                    // Arrows, Tab, Space and any key a parent may have chosen as the switch.
                    input.PressKey(key.ToString(), shift);
                    break;
            }
        }
    }
}
