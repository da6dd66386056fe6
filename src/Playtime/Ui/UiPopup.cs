using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// A card over the screen that takes every tap while it is open: a full-screen blocker under the
/// card catches the taps that miss it, since the pointer goes to the top-most hit area only. Widgets
/// built under <see cref="Content"/> (or the popup itself) draw above the blocker and take the
/// popup's theme. Showing and hiding is the popup object's activation, so <c>SetActive</c> works too.
/// The back key and the keyboard stop at it as well (<see cref="UiBackKey"/>).
/// Built by <see cref="UiPopupBuilder"/>.
/// </summary>
public sealed class UiPopup : Component
{
    public const float OpenSeconds = 0.2f;
    public const float OpenScale = 0.92f;

    /// <summary>The popup's sorting order: the blocker's, and the one its widgets count from.</summary>
    public int Layer = UiLayers.Overlay;

    public UiTheme Theme = UiPalette.Theme;

    /// <summary>The card the content stands on; content is placed in UI units from its centre.</summary>
    public SceneObject? Content;

    public TextLabel? Title;

    /// <summary>Null when the popup has no close button.</summary>
    public Button? CloseButton;

    /// <summary>What the close button (and so the back key) does; hides the popup unless a builder says otherwise.</summary>
    public Action? OnClose;

    public bool IsOpen => SceneObject.ActiveSelf;

    public static UiPopupBuilder Create(SceneObject parent, string name) => new(parent, name);

    /// <summary>The popup a widget stands in, if any.</summary>
    public static UiPopup? Around(SceneObject obj)
    {
        for (var node = obj; node is not null; node = node.Parent)
        {
            if (node.GetComponent<UiPopup>() is { } popup)
                return popup;
        }

        return null;
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    internal void Close()
    {
        if (OnClose is null)
            Hide();
        else
            OnClose();
    }

    protected override void OnEnable()
    {
        TakeTheKeyboard();
        if (Content is null || Content.IsDestroyed)
            return;
        Content.LocalScale = new Vector3(OpenScale, OpenScale, 1f);
        Content.ScaleTo(Vector3.One, OpenSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>A field beneath an opening popup stops taking the typing, as it would on a tap anywhere else.</summary>
    private void TakeTheKeyboard()
    {
        if (Engine.Input.Focused is { } focused && Around(focused.SceneObject) != this)
            Engine.Input.Unfocus(focused);
    }
}
