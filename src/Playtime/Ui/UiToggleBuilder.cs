/*
 * Gathers a switch's size, words, first state and callback, then Build lays out one row: the name
 * at the left, the state word next, and the track with its knob at the right. The parts are handed
 * to a UiToggle, whose Set paints the first state and whose Flip answers a tap anywhere on the
 * row. The look comes from the theme's Toggle and Card styles; there is no style setter here.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary><c>UiToggle.Create(card, "music", "Music").At(p).Size(560, 96).On(true).OnChanged(flip).Build()</c>; the whole row takes the tap.</summary>
public sealed class UiToggleBuilder : UiBuilder<UiToggleBuilder>
{
    private static readonly Vector2 TrackSize = new(112f, 60f);
    private const float KnobSide = 48f;
    private const float Padding = 28f;
    private const float StateWidth = 110f;
    private const float EdgeWidth = 2f;

    private readonly string _label;
    private Vector2 _size = new(560f, 96f);
    private bool _on;
    private Action<bool>? _onChanged;
    private (string On, string Off) _words = ("On", "Off");

    internal UiToggleBuilder(SceneObject parent, string name, string label)
        : base(parent, name, UiLayers.Button) => _label = label;

    public UiToggleBuilder Size(Vector2 size)
    {
        _size = size;
        return this;
    }

    public UiToggleBuilder Size(float width, float height) => Size(new Vector2(width, height));

    public UiToggleBuilder On(bool on)
    {
        _on = on;
        return this;
    }

    public UiToggleBuilder Words(string on, string off)
    {
        _words = (on, off);
        return this;
    }

    public UiToggleBuilder OnChanged(Action<bool> onChanged)
    {
        _onChanged = onChanged;
        return this;
    }

    public UiToggle Build()
    {
        var theme = ResolvedTheme;
        var style = theme.Toggle;
        var size = UiTouch.AtLeast(_size);
        var order = ResolvedLayer;
        var root = CreateRoot();
        var toggle = root.AddComponent<UiToggle>();
        toggle.Style = style;
        toggle.OnText = _words.On;
        toggle.OffText = _words.Off;
        // Half the difference between track length and height: (112 - 60) / 2 = 26. The knob's
        // centre then stops where the track's rounded end has its own centre, leaving the 48 wide
        // knob a margin of 6.
        toggle.KnobTravel = (TrackSize.X - TrackSize.Y) / 2f;
        // A thin edge round the row, so that a row on a card of its own colour still shows where to tap.
        UiParts.Panel(root, size, theme.Card.Edge, theme.Card.CornerRadius, order);
        UiParts.Panel(UiParts.Child(root, "Face"), size - new Vector2(2f * EdgeWidth), theme.Card.Face, theme.Card.CornerRadius - EdgeWidth, order + 1);

        // Places are worked out from the right edge inwards, measured from the row's centre. For a
        // width of 560 the track is centred at 280 - 28 - 56 = 196 and the state word at 196 - 56
        // - 55 = 85.
        var trackX = size.X / 2f - Padding - TrackSize.X / 2f;
        var stateX = trackX - TrackSize.X / 2f - StateWidth / 2f;
        // The name gets what is left: 560 - 56 - 112 - 110 = 282, from -252 to 30, where the state
        // word's box begins. A row must be wider than 278 to leave the name any room.
        var nameWidth = size.X - 2f * Padding - TrackSize.X - StateWidth;
        var name = UiParts.Label(UiParts.Child(root, "Label", new Vector2(-size.X / 2f + Padding + nameWidth / 2f, 0f)), _label,
            style.FontSize, style.Ink, bold: false, new Vector2(nameWidth, size.Y), order + 2);
        name.Alignment = TextAlignment.Left;
        toggle.StateLabel = UiParts.Label(UiParts.Child(root, "State", new Vector2(stateX, 0f)), string.Empty,
            style.FontSize, style.Ink, bold: true, new Vector2(StateWidth, size.Y), order + 2);

        var track = UiParts.Child(root, "Track", new Vector2(trackX, 0f));
        toggle.Track = UiParts.Panel(track, TrackSize, style.Off, TrackSize.Y / 2f, order + 2);
        toggle.Knob = UiParts.Child(track, "Knob");
        UiParts.Panel(toggle.Knob, new Vector2(KnobSide, KnobSide), style.Knob, KnobSide / 2f, order + 3);

        // Must come after the style, words, travel, label, track and knob are assigned, because
        // the toggle skips parts that are missing. It replaces the empty state word and the off
        // colour used above, and does not call the callback.
        toggle.Set(_on);
        toggle.OnChanged = _onChanged;
        UiParts.Tappable(root, size, toggle.Flip);
        Finish(root);
        return toggle;
    }
}
