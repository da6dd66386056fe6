using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// Pointer and keyboard input from the backend. Events are queued and handled at the start of the
/// next frame. A press goes to the top-most enabled hit area (the last one drawn) and captures the
/// pointer: its drags and its release go to the same object wherever they land.
/// </summary>
public sealed class PointerRouter
{
    private readonly GameEngine _engine;
    private readonly ErrorReporter _errors;
    private readonly Queue<InputEvent> _queue = new();
    private readonly List<IPointerHandler> _handlers = new();
    private readonly List<IKeyHandler> _keyHandlers = new();

    internal PointerRouter(GameEngine engine, ErrorReporter errors)
    {
        _engine = engine;
        _errors = errors;
    }

    /// <summary>The object that owns the pointer between a press and its release.</summary>
    public SceneObject? Captured { get; private set; }

    public TextInput? Focused { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>How many characters and backspaces have reached a focused text field so far: a change tells that someone typed.</summary>
    public int TypedCount { get; private set; }

    /// <summary>The last pointer position on the virtual screen.</summary>
    public Vector2 PointerScreenPosition { get; private set; }

    public void PointerDown(Vector2 screen) => Enqueue(new InputEvent(InputEventKind.Down, screen));

    public void PointerMove(Vector2 screen) => Enqueue(new InputEvent(InputEventKind.Move, screen));

    public void PointerUp(Vector2 screen) => Enqueue(new InputEvent(InputEventKind.Up, screen));

    public void TypeText(string text)
    {
        if (!string.IsNullOrEmpty(text))
            Enqueue(new InputEvent(InputEventKind.Text, default, text));
    }

    public void Backspace() => Enqueue(new InputEvent(InputEventKind.Backspace, default));

    /// <summary>The Enter key: the focused field's <see cref="TextInput.OnSubmit"/> runs.</summary>
    public void Submit() => Enqueue(new InputEvent(InputEventKind.Submit, default));

    /// <summary>
    /// Pointer input that the game makes itself out of other input (a key that presses the focused
    /// piece): handled at once, ahead of anything still queued, so a second key in the same frame finds
    /// the first one's press done.
    /// </summary>
    public void PointerDownNow(Vector2 screen)
    {
        if (IsFinite(screen))
            Press(screen);
    }

    public void PointerMoveNow(Vector2 screen)
    {
        if (IsFinite(screen))
            Move(screen);
    }

    public void PointerUpNow(Vector2 screen)
    {
        if (IsFinite(screen))
            Release(screen);
    }

    /// <summary>A key press; Enter also submits the focused text field unless a key handler used it.</summary>
    public void PressKey(string name, bool shift = false)
    {
        if (KeyNames.IsValid(name))
            Enqueue(new InputEvent(InputEventKind.Key, default, name, shift));
    }

    /// <summary>Adds a handler that hears every key press from now on (adding it twice keeps one).</summary>
    public void AddKeyHandler(IKeyHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!_keyHandlers.Contains(handler))
            _keyHandlers.Add(handler);
    }

    public void RemoveKeyHandler(IKeyHandler handler) => _keyHandlers.Remove(handler);

    /// <summary>
    /// Calls off the press in progress, as if the finger were lifted away from everything: the captured
    /// object's <see cref="IPointerCancelHandler"/>s are told instead of its release, and nothing is judged.
    /// </summary>
    public void Cancel()
    {
        var captured = Captured;
        Captured = null;
        IsPointerDown = false;
        _engine.MarkVisualChange();
        if (captured is null || captured.IsDestroyed)
            return;
        foreach (var component in captured.Components.ToArray())
        {
            if (component is not IPointerCancelHandler handler || !component.IsEnabled)
                continue;
            try
            {
                handler.OnPointerCancel();
            }
            catch (Exception exception)
            {
                _errors.Report(exception, component.GetType().Name + ".OnPointerCancel", "on " + captured.Name);
            }
        }
    }

    /// <summary>The top-most object whose enabled hit area contains the world point: higher sorting order first, then later in the hierarchy.</summary>
    public SceneObject? HitTest(Vector3 world)
    {
        SceneObject? best = null;
        var bestOrder = int.MinValue;
        foreach (var obj in _engine.HierarchyOrder)
        {
            if (!obj.ActiveInHierarchy || obj.IsDestroyed)
                continue;
            var area = obj.GetComponent<BoxHitArea>();
            if (area is null || !area.Enabled || !area.IsEnabled || !area.Contains(world))
                continue;
            var order = SortingOrderOf(obj);
            // Ties go to the later object because >= replaces the best: orders 0, 5, 5, 3 in
            // hierarchy order pick the third.
            if (best is null || order >= bestOrder)
            {
                best = obj;
                bestOrder = order;
            }
        }

        return best;
    }

    public void Focus(TextInput input)
    {
        if (Focused == input)
            return;
        if (Focused is not null)
            Focused.IsFocused = false;
        Focused = input;
        input.IsFocused = true;
        _engine.MarkVisualChange();
    }

    public void Unfocus(TextInput input)
    {
        // TextInput.OnDisable calls this whether or not the field has the focus, so another
        // field's focus must survive the call.
        if (Focused != input)
            return;
        input.IsFocused = false;
        Focused = null;
        _engine.MarkVisualChange();
    }

    internal void ProcessQueued()
    {
        while (_queue.TryDequeue(out var input))
        {
            switch (input.Kind)
            {
                case InputEventKind.Down:
                    Press(input.Screen);
                    break;
                case InputEventKind.Move:
                    Move(input.Screen);
                    break;
                case InputEventKind.Up:
                    Release(input.Screen);
                    break;
                case InputEventKind.Text when Focused is not null:
                    Focused.Type(input.Text!);
                    TypedCount++;
                    break;
                case InputEventKind.Backspace when Focused is not null:
                    Focused.Backspace();
                    TypedCount++;
                    break;
                case InputEventKind.Submit:
                    Focused?.Submit();
                    break;
                case InputEventKind.Key:
                    Key(new KeyPress(input.Text!, input.Shift));
                    break;
            }
        }
    }

    /// <summary>A capture ends when its object stops being active.</summary>
    internal void Forget(Component component)
    {
        // While the object is still active the capture stays; once cleared, later drags and the
        // release reach no handler.
        if (Captured is not null && component.SceneObject == Captured && !Captured.ActiveInHierarchy)
            Captured = null;
    }

    private void Press(Vector2 screen)
    {
        PointerScreenPosition = screen;
        IsPointerDown = true;
        var pointer = MakeEvent(screen);
        Captured = pointer.Over;
        // Runs before the dispatch, so that a newly pressed field can take the focus in its
        // OnPointerDown; a press on the focused field itself keeps it.
        if (Focused is not null && (Captured is null || Captured.GetComponent<TextInput>() != Focused))
            Unfocus(Focused);
        Dispatch(Captured, pointer, static (h, e) => h.OnPointerDown(e), "OnPointerDown");
    }

    private void Move(Vector2 screen)
    {
        PointerScreenPosition = screen;
        // Without a capture only the position is updated, with no hit test and no visual change.
        if (Captured is null)
            return;
        Dispatch(Captured, MakeEvent(screen), static (h, e) => h.OnPointerDrag(e), "OnPointerDrag");
    }

    private void Release(Vector2 screen)
    {
        PointerScreenPosition = screen;
        IsPointerDown = false;
        var captured = Captured;
        // Cleared before the handlers run, so they see no capture during OnPointerUp; the local
        // copy still names the receiver.
        Captured = null;
        Dispatch(captured, MakeEvent(screen), static (h, e) => h.OnPointerUp(e), "OnPointerUp");
    }

    private void Key(KeyPress key)
    {
        for (var i = _keyHandlers.Count - 1; i >= 0; i--)
        {
            if (i >= _keyHandlers.Count)
                continue;
            var handler = _keyHandlers[i];
            try
            {
                if (handler.OnKey(key))
                    return;
            }
            catch (Exception exception)
            {
                _errors.Report(exception, handler.GetType().Name + ".OnKey", key.Name);
                return;
            }
        }

        if (key.Is(KeyNames.Enter))
            Focused?.Submit();
    }

    private PointerEvent MakeEvent(Vector2 screen)
    {
        // Depth 0 is enough because BoxHitArea.Contains compares only X and Y; screen (712, 360)
        // becomes world (1, 0).
        var world = _engine.Camera.ScreenToWorld(new Vector3(screen, 0f));
        return new PointerEvent(screen, world, HitTest(world));
    }

    private void Dispatch(SceneObject? target, PointerEvent pointer, Action<IPointerHandler, PointerEvent> call, string hook)
    {
        _engine.MarkVisualChange();
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
            return;
        _handlers.Clear();
        foreach (var component in target.Components)
        {
            if (component is IPointerHandler handler && component.IsEnabled)
                _handlers.Add(handler);
        }

        // The copy lets a handler cause a nested dispatch, which refills _handlers, without
        // breaking this loop. A handler disabled by an earlier one still gets this call.
        foreach (var handler in _handlers.ToArray())
        {
            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                _errors.Report(exception, handler.GetType().Name + "." + hook, "on " + target.Name);
            }
        }
    }

    private static int SortingOrderOf(SceneObject obj)
    {
        // The nearest drawable counts, the object's own first: a bare hit area under a parent of
        // order 5 ranks 5.
        for (var node = obj; node is not null; node = node.Parent)
        {
            var drawable = node.GetComponent<Drawable>();
            if (drawable is not null)
                return drawable.SortingOrder;
        }

        return 0;
    }

    private static bool IsFinite(Vector2 screen) => float.IsFinite(screen.X) && float.IsFinite(screen.Y);

    private void Enqueue(InputEvent input)
    {
        if (!IsFinite(input.Screen))
            return;
        _queue.Enqueue(input);
    }
}
