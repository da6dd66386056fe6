namespace Playtime.Engine;

/// <summary>Calls <see cref="OnClick"/> when a press and its release both land on this object (it needs a <see cref="BoxHitArea"/>).</summary>
public sealed class Button : Component, IPointerHandler
{
    public Action? OnClick;
    public bool Interactable = true;

    private bool _pressed;

    public void OnPointerDown(PointerEvent pointer) => _pressed = Interactable;

    public void OnPointerDrag(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var wasPressed = _pressed;
        _pressed = false;
        if (wasPressed && Interactable && pointer.Over == SceneObject)
            OnClick?.Invoke();
    }

    protected override void OnDisable() => _pressed = false;
}
