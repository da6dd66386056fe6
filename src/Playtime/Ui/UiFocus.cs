using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// Play without the pointer. Every piece a finger could press now can hold the focus, in the screen's
/// reading order (<see cref="UiFocusOrder"/>); a ring shows it and its word is said. With keys the
/// arrows and Tab move it and Enter or Space presses; with one switch the focus steps by itself and
/// the switch presses. A press is a finger's: a tap on a button, and on a piece that is dragged a
/// pick-up, after which the focus moves among the places that would take the piece
/// (<see cref="IUiDropPlace"/>) and the next press puts it down there, so every rule of the games
/// judges it as it judges a finger. The piece itself closes the round of places: pressed there, it
/// goes back, as Escape puts it back. The pointer keeps working in every mode.
/// </summary>
public sealed class UiFocus : Component, IKeyHandler
{
    public const string ObjectName = "KeyFocus";

    public AccessChoice choice = AccessChoice.Default;

    /// <summary>The message that hands over the game's voice as it starts speaking: scanning waits while it speaks.</summary>
    public string voiceStartedMessage = string.Empty;

    public UiFocusRing? ring;

    /// <summary>Says the focused piece's word.</summary>
    public AudioSource? wordVoice;

    private readonly List<SceneObject> _found = [];
    private SceneObject? _focused;

    // False while the focus sits where it fell by itself: it then follows the first piece in order, so a
    // new question's pieces, appearing after the buttons round them, take the focus at once.
    private bool _chosen;
    private SceneObject? _held;
    private Vector3 _heldFrom;

    // The held piece's middle minus where the pointer took it: the pointer goes this far short of a
    // place, so that the piece (or the line's end) lands on the place's own middle.
    private Vector3 _grab;
    private float _sinceStep;
    private AudioSource? _gameVoice;
    private Action<KeyPress>? _nextKey;
    private float _releaseAt = float.NaN;
    private int _typedAtMove;
    private Vector2 _heldDown;

    /// <summary>The piece that holds the focus now, or null.</summary>
    public SceneObject? Focused => choice.UsesFocus ? _focused : null;

    /// <summary>The piece picked up by a press and not put down yet, or null.</summary>
    public SceneObject? Held => _held;

    /// <summary>This screen's focus, or null on a screen without one.</summary>
    public static UiFocus? In(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Find(ObjectName)?.GetComponent<UiFocus>();
    }

    /// <summary>Puts a piece held by keys or a switch back where it was picked up; false when nothing is held.</summary>
    public static bool PutBackHeld(GameEngine engine) => In(engine)?.PutBack() == true;

    /// <summary>Adds the screen's focus: one object at the scene's root, with its ring and its voice.</summary>
    public static UiFocus Add(Scene scene, AccessChoice choice, string voiceStartedMessage)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(ObjectName);
        var focus = root.AddComponent<UiFocus>();
        focus.choice = choice;
        focus.voiceStartedMessage = voiceStartedMessage;
        focus.ring = UiFocusRing.Create(root);
        focus.wordVoice = root.AddComponent<AudioSource>();
        focus.wordVoice.PlayOnAwake = false;
        return focus;
    }

    /// <summary>Takes a new choice at once (the parent area's setting); a held piece goes back first.</summary>
    public void Apply(AccessChoice next)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (!next.UsesFocus)
            PutBack();
        choice = next;
        _sinceStep = 0f;
        Refresh();
    }

    /// <summary>The next key pressed goes to <paramref name="take"/> and does nothing else (the parent choosing a switch).</summary>
    public void TakeNextKey(Action<KeyPress> take) => _nextKey = take;

    public bool IsWaitingForKey => _nextKey is not null;

    /// <summary>The next key goes on doing what keys do (the page that asked for it was closed).</summary>
    public void StopTakingKeys() => _nextKey = null;

    protected override void OnEnable()
    {
        Engine.Input.AddKeyHandler(this);
        if (voiceStartedMessage.Length > 0)
            Messenger.AddListener(voiceStartedMessage, OnVoiceStarted);
    }

    protected override void OnDisable()
    {
        Engine.Input.RemoveKeyHandler(this);
        if (voiceStartedMessage.Length > 0)
            Messenger.RemoveListener(voiceStartedMessage, OnVoiceStarted);
    }

    public void OnVoiceStarted(Message message) => _gameVoice = message.Sender is AudioSource source ? source : message.Data as AudioSource;

    public bool OnKey(KeyPress key)
    {
        if (_nextKey is { } take)
        {
            _nextKey = null;
            take(key);
            return true;
        }
        if (key.Is(KeyNames.Escape))
            return PutBack() || UiBackKey.Press(Engine);
        if (!choice.UsesFocus)
            return false;
        if (choice.Mode == AccessMode.Switch && key.Is(choice.SwitchKey))
        {
            Press();
            return true;
        }
        if (key.Is(KeyNames.Tab))
            return Step(key.Shift ? -1 : 1);
        if (key.Is(KeyNames.Right))
            return Toward(Vector2.UnitX, 1);
        if (key.Is(KeyNames.Left))
            return Toward(-Vector2.UnitX, -1);
        if (key.Is(KeyNames.Down))
            return Toward(-Vector2.UnitY, 1);
        if (key.Is(KeyNames.Up))
            return Toward(Vector2.UnitY, -1);
        if (key.Is(KeyNames.Enter) || key.Is(KeyNames.Space))
        {
            // Enter after typing into a field sends the entry, as it does without the focus.
            if (key.Is(KeyNames.Enter) && Engine.Input.Focused is not null && Engine.Input.TypedCount != _typedAtMove)
                return false;
            Press();
            return true;
        }
        return false;
    }

    /// <summary>Presses the focused piece: a tap, a pick-up, or the put-down of what is held.</summary>
    public void Press()
    {
        _sinceStep = 0f;
        Refresh();
        _typedAtMove = Engine.Input.TypedCount;
        if (_focused is not { } piece)
            return;
        _chosen = true;
        if (_held is { } held)
        {
            if (piece == held)
                PutBack();
            else
                PutDown(piece);
            return;
        }
        if (!float.IsNaN(_releaseAt))
            return;
        var (centre, _) = UiFocusBounds.Of(piece);
        var screen = ToScreen(centre);
        Engine.Input.PointerDownNow(screen);
        if (piece.Components.OfType<IUiHeldPress>().FirstOrDefault() is { } hold)
        {
            // Held as long as it asks, a little more, then let go.
            _releaseAt = Engine.Clock.Time + hold.HoldSeconds + HoldMargin;
            _heldDown = screen;
            return;
        }
        if (IsTapped(piece))
        {
            Engine.Input.PointerUpNow(screen);
            return;
        }
        _held = piece;
        _heldFrom = centre;
        _grab = piece.Position - centre;
        FinishPickUp();
    }

    /// <summary>Puts the held piece back where it was picked up, judging nothing; false when nothing is held.</summary>
    public bool PutBack()
    {
        if (_held is not { } held)
            return false;
        _held = null;
        if (Engine.Input.Captured == held)
            Engine.Input.Cancel();
        if (IsFocusable(held))
            (_focused, _chosen) = (held, true);
        return true;
    }

    /// <summary>Every piece the focus can go to now, in order.</summary>
    public IReadOnlyList<SceneObject> Candidates()
    {
        _found.Clear();
        if (_held is { } held)
        {
            UiFocusTargets.Places(Engine, held, _found);
            UiFocusOrder.Sort(_found);
            _found.Add(held);
        }
        else
        {
            UiFocusTargets.Pieces(Engine, _found);
            UiFocusOrder.Sort(_found);
        }
        return _found;
    }

    /// <summary>Whether a finger could press this piece now (<see cref="UiFocusTargets.IsFocusable"/>).</summary>
    public bool IsFocusable(SceneObject piece) => UiFocusTargets.IsFocusable(Engine, piece);

    /// <summary>How much longer than asked a press by keys holds a piece that must be held.</summary>
    public const float HoldMargin = 0.1f;

    protected override void Update()
    {
        if (!float.IsNaN(_releaseAt) && Engine.Clock.Time >= _releaseAt)
        {
            _releaseAt = float.NaN;
            Engine.Input.PointerUpNow(_heldDown);
        }
        if (!choice.UsesFocus)
        {
            ring?.Hide();
            return;
        }
        Refresh();
        if (choice.Mode == AccessMode.Switch)
            Scan();
    }

    private void Scan()
    {
        if (_gameVoice is { IsPlaying: true } || _found.Count == 0)
            return;
        _sinceStep += Engine.Clock.DeltaTime;
        if (_sinceStep + 1e-4f < choice.ScanSeconds)
            return;
        Step(1);
    }

    // The press has reached the piece: it holds the pointer, and the places that take it are known.
    private void FinishPickUp()
    {
        if (_held is not { } held)
            return;
        if (Engine.Input.Captured != held)
        {
            _held = null;
            return;
        }
        var places = Candidates();
        if (places.Count <= 1)
        {
            // Nowhere to go: the press was a tap after all.
            _held = null;
            Engine.Input.PointerUpNow(ToScreen(_heldFrom));
            return;
        }
        MoveTo(places[0]);
    }

    private void PutDown(SceneObject place)
    {
        var point = PointerFor(place);
        var held = _held;
        _held = null;
        var screen = ToScreen(point);
        Engine.Input.PointerMoveNow(screen);
        Engine.Input.PointerUpNow(screen);
        // A piece that went home after a wrong drop keeps the focus, to be tried again.
        _focused = held;
    }

    // Keeps the focus on a piece that can still hold it, and the ring round it.
    private void Refresh()
    {
        var candidates = Candidates();
        if (_focused is null || !candidates.Contains(_focused))
            _chosen = false;
        if (!_chosen)
            _focused = candidates.Count > 0 ? candidates[0] : null;
        if (_focused is { } piece && choice.UsesFocus)
        {
            var (centre, size) = UiFocusBounds.Of(piece);
            ring?.Show(centre, size);
        }
        else
        {
            ring?.Hide();
        }
    }

    private bool Step(int by)
    {
        var candidates = Candidates();
        if (candidates.Count == 0)
            return true;
        var at = _focused is null ? -1 : IndexOf(candidates, _focused);
        var next = at < 0 ? (by > 0 ? 0 : candidates.Count - 1) : ((at + by) % candidates.Count + candidates.Count) % candidates.Count;
        MoveTo(candidates[next]);
        return true;
    }

    // The nearest piece that way; where there is none, the next or previous one in order.
    private bool Toward(Vector2 direction, int orElse)
    {
        var candidates = Candidates();
        if (_focused is not { } from || UiFocusOrder.Nearest(candidates, from, direction) is not { } next)
            return Step(orElse);
        MoveTo(next);
        return true;
    }

    private void MoveTo(SceneObject piece)
    {
        _sinceStep = 0f;
        _typedAtMove = Engine.Input.TypedCount;
        var changed = piece != _focused;
        _focused = piece;
        _chosen = true;
        if (_held is { } held && Engine.Input.Captured == held)
        {
            Engine.Input.PointerMoveNow(ToScreen(piece == held ? _heldFrom : PointerFor(piece)));
        }
        if (changed)
            Say(piece);
        Refresh();
    }

    private Vector3 PointerFor(SceneObject place)
    {
        var point = place.Components.OfType<IUiDropPlace>().FirstOrDefault()?.DropPoint ?? place.Position;
        return new Vector3(point.X - _grab.X, point.Y - _grab.Y, 0f);
    }

    private void Say(SceneObject piece)
    {
        if (wordVoice is null || piece.GetComponent<UiFocusWord>()?.Clip is not { Length: > 0 } clip)
            return;
        wordVoice.Clip = Engine.Resources.LoadClip(clip);
        wordVoice.Play();
    }

    // A button or a text field is pressed and let go; anything else that takes the pointer is picked up.
    private static bool IsTapped(SceneObject piece) => piece.GetComponent<Button>() is not null || piece.GetComponent<TextInput>() is not null;

    private static int IndexOf(IReadOnlyList<SceneObject> list, SceneObject piece)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == piece)
                return i;
        }
        return -1;
    }

    private Vector2 ToScreen(Vector3 world)
    {
        var screen = Engine.Camera.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }
}
