using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// A switch in a row with its name and its state in words ("Music ... On"): a tap anywhere on the
/// row flips it and reports the new state. Built by <see cref="UiToggleBuilder"/>.
/// </summary>
public sealed class UiToggle : Component
{
    public const float SlideSeconds = 0.15f;

    public string OnText = "On";
    public string OffText = "Off";

    /// <summary>Called with the new state after a tap; not called by <see cref="Set"/>.</summary>
    public Action<bool>? OnChanged;

    public TextLabel? StateLabel;
    public RoundedPanel? Track;
    public SceneObject? Knob;
    public UiToggleStyle? Style;

    /// <summary>How far the knob sits from the track's centre, to the right when on.</summary>
    public float KnobTravel;

    private bool _isOn;

    public bool IsOn => _isOn;

    public static UiToggleBuilder Create(SceneObject parent, string name, string label) => new(parent, name, label);

    /// <summary>A tap: flips the switch and reports it.</summary>
    public void Flip()
    {
        Show(!_isOn, animate: true);
        OnChanged?.Invoke(_isOn);
    }

    /// <summary>Shows a state that was decided elsewhere (the music already playing), without reporting it.</summary>
    public void Set(bool on) => Show(on, animate: IsEnabled && SceneObject.ActiveInHierarchy);

    private void Show(bool on, bool animate)
    {
        _isOn = on;
        if (StateLabel is not null)
            StateLabel.Text = on ? OnText : OffText;
        if (Track is not null && Style is not null)
            Track.Color = on ? Style.On : Style.Off;
        if (Knob is null)
            return;
        var place = new Vector3(on ? KnobTravel : -KnobTravel, 0f, 0f);
        Knob.KillTweens();
        if (animate)
            Knob.LocalMoveTo(place, SlideSeconds);
        else
            Knob.LocalPosition = place;
    }
}
