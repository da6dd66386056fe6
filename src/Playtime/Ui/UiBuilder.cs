using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// What every widget builder shares: where the widget goes, its layer and its look. Inside a popup
/// the layer counts from the popup's own and the look is the popup's, unless a builder says otherwise.
/// </summary>
public abstract class UiBuilder<TSelf>
    where TSelf : UiBuilder<TSelf>
{
    private readonly int _defaultLayer;
    private int? _layer;
    private UiTheme? _theme;
    private float? _popDelay;

    protected UiBuilder(SceneObject parent, string name, int defaultLayer)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Parent = parent;
        Name = name;
        _defaultLayer = defaultLayer;
    }

    protected SceneObject Parent { get; }

    protected string Name { get; }

    protected Vector2 Position { get; private set; }

    /// <summary>The layer as asked for, before a popup's offset: what a widget hands on to the widgets it is made of.</summary>
    protected int RelativeLayer => _layer ?? _defaultLayer;

    /// <summary>The order of the widget's main drawable, after the popup's offset.</summary>
    protected int ResolvedLayer => UiLayers.Resolve(Parent, RelativeLayer);

    protected UiTheme ResolvedTheme => _theme ?? UiPopup.Around(Parent)?.Theme ?? UiPalette.Theme;

    private TSelf Self => (TSelf)this;

    /// <summary>The centre, in UI units from the parent's origin.</summary>
    public TSelf At(Vector2 position)
    {
        Position = position;
        return Self;
    }

    public TSelf At(float x, float y) => At(new Vector2(x, y));

    /// <summary>A <see cref="UiLayers"/> order; inside a popup it counts from the popup's layer.</summary>
    public TSelf Layer(int layer)
    {
        _layer = layer;
        return Self;
    }

    public TSelf Theme(UiTheme theme)
    {
        _theme = theme;
        return Self;
    }

    /// <summary>Grows in with a bounce when the screen opens.</summary>
    public TSelf PopIn(float delay = 0f)
    {
        _popDelay = delay;
        return Self;
    }

    protected SceneObject CreateRoot()
    {
        var root = Parent.Engine.CreateObject(Name, Parent);
        root.LocalPosition = new Vector3(Position, 0f);
        return root;
    }

    /// <summary>Called last, so the bounce starts from the finished widget's scale.</summary>
    protected void Finish(SceneObject root)
    {
        if (_popDelay is { } delay)
            root.AddComponent<Ui.PopIn>().delay = delay;
    }
}
