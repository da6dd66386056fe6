using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Platform.Local;

/// <summary>
/// A close button that acts only when held down for a moment, with a bar that fills while it is held:
/// a grown-up closes the ad at once, a child's stray tap does nothing. Sliding off it starts over.
/// </summary>
public sealed class HoldToClose : Component, IPointerHandler, IUiHeldPress
{
    public const float HoldSeconds = 1f;

    float IUiHeldPress.HoldSeconds => HoldSeconds;

    /// <summary>Grows from nothing to <see cref="FillWidth"/> while the button is held.</summary>
    public RoundedPanel? Fill;

    public float FillWidth;

    public Action? OnClosed;

    private bool _holding;
    private float _held;

    public void OnPointerDown(PointerEvent pointer) => _holding = true;

    public void OnPointerDrag(PointerEvent pointer)
    {
        if (pointer.Over != SceneObject)
            Release();
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    protected override void Update()
    {
        if (!_holding)
            return;
        _held += Engine.Clock.DeltaTime;
        ShowHeld();
        if (_held < HoldSeconds)
            return;
        Release();
        OnClosed?.Invoke();
    }

    private void Release()
    {
        _holding = false;
        _held = 0f;
        ShowHeld();
    }

    private void ShowHeld()
    {
        if (Fill is null)
            return;
        var width = FillBar.Fill(Fill, _held / HoldSeconds, FillWidth);
        Fill.SceneObject.SetActive(width > 0f);
    }
}
