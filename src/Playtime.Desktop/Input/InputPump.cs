using System.Numerics;
using System.Text;
using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Input;

/// <summary>
/// Hands the window's mouse, touch and keys to the engine, in virtual-screen pixels. Pointer moves go
/// out only while pressed: nothing in the game reacts to hovering, and an idle mouse must not cost frames.
/// </summary>
public sealed class InputPump
{
    private readonly StringBuilder _typed = new();
    private bool _pressed;
    private Vector2 _last;

    public event Action? FullscreenToggled;

    public event Action? BackPressed;

    public void Pump(GameEngine engine, Viewport viewport)
    {
        PumpPointer(engine, viewport);
        PumpText(engine.Input);
        PumpKeys();
    }

    private void PumpPointer(GameEngine engine, Viewport viewport)
    {
        var input = engine.Input;
        var down = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.GetTouchPointCount() > 0;
        var window = Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var screen = engine.Camera.WindowToScreen(window, viewport);
        if (down && !_pressed)
            input.PointerDown(screen);
        else if (down && screen != _last)
            input.PointerMove(screen);
        else if (!down && _pressed)
            input.PointerUp(screen);
        _pressed = down;
        _last = screen;
    }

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
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.Backspace();
    }

    private void PumpKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            FullscreenToggled?.Invoke();
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            BackPressed?.Invoke();
    }
}
