using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary><c>UiRoundButton.Create(canvas, "BackButton", "images/buttons/back").At(p).Size(110).AsBack().OnClick(leave).Build()</c>; at least 90 across.</summary>
public sealed class UiRoundButtonBuilder : UiBuilder<UiRoundButtonBuilder>
{
    private readonly string _iconPath;
    private float _size = 110f;
    private Action? _onClick;
    private bool _back;
    private bool _popIn = true;

    internal UiRoundButtonBuilder(SceneObject parent, string name, string iconPath)
        : base(parent, name, UiLayers.Button) => _iconPath = iconPath;

    public UiRoundButtonBuilder Size(float size)
    {
        _size = size;
        return this;
    }

    public UiRoundButtonBuilder OnClick(Action onClick)
    {
        _onClick = onClick;
        return this;
    }

    /// <summary>The back key presses this button when it is the top-most back or close button (<see cref="UiBackKey"/>).</summary>
    public UiRoundButtonBuilder AsBack()
    {
        _back = true;
        return this;
    }

    /// <summary>Round buttons grow in when their screen opens; one on a popup that opens later need not.</summary>
    public UiRoundButtonBuilder Still()
    {
        _popIn = false;
        return this;
    }

    public UiRoundButton Build()
    {
        if (_popIn)
            PopIn();
        var side = UiTouch.AtLeast(_size);
        var root = CreateRoot();
        var widget = root.AddComponent<UiRoundButton>();
        widget.Icon = UiParts.Image(root, Parent.Engine.Resources.LoadSprite(_iconPath), new Vector2(side, side), ResolvedLayer);
        widget.Button = UiParts.Tappable(root, new Vector2(side, side), _onClick);
        if (_back)
            root.AddComponent<UiBack>();
        Finish(root);
        return widget;
    }
}
