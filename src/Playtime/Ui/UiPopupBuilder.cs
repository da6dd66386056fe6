/*
 * Builds a popup as a root holding two children: a dimmed blocker with its own hit area, and a
 * card that becomes the popup's Content. The title and close button are built under the card, so
 * they follow its opening animation. Widgets below the root find the popup through their parents
 * and count their layers from it. The finished popup is switched off unless it was asked to open.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// <c>UiPopup.Create(canvas, "ParentGate").Layer(UiLayers.Gate).Theme(ParentPalette.Theme).Size(s).Title("Grown-ups only").Closable().Build()</c>.
/// Built hidden unless <see cref="Open"/> is asked for.
/// </summary>
public sealed class UiPopupBuilder : UiBuilder<UiPopupBuilder>
{
    // Wider than any screen and any shake: the gate shakes its popup by a world unit either way.
    private static readonly Vector2 BlockerSize = new(1280f * 3f, 720f * 3f);
    /// <summary>
    /// Counted from the popup's layer. In a popup at 1000 the card's face is at 1010 and its shadow
    /// at 1008, both above the blocker at 1000.
    /// </summary>
    private const int CardLayer = 10;
    public const string CloseName = "CloseButton";
    private const string Cross = "×";
    private const float CloseSize = 96f;
    private const float CrossScale = 0.8f;
    private const float CloseInset = 24f;
    private const float TitleFromTop = 56f;

    private Vector2 _size = new(760f, 520f);
    private string? _title;
    private bool _closable;
    private Action? _onClose;
    private bool _open;

    internal UiPopupBuilder(SceneObject parent, string name)
        : base(parent, name, UiLayers.Overlay)
    {
    }

    public UiPopupBuilder Size(Vector2 size)
    {
        _size = size;
        return this;
    }

    public UiPopupBuilder Size(float width, float height) => Size(new Vector2(width, height));

    public UiPopupBuilder Title(string title)
    {
        _title = title;
        return this;
    }

    /// <summary>A close button in the card's top-right corner, which the back key presses too; by default it hides the popup.</summary>
    public UiPopupBuilder Closable(Action? onClose = null)
    {
        _closable = true;
        _onClose = onClose;
        return this;
    }

    /// <summary>Shown as soon as it is built.</summary>
    public UiPopupBuilder Open()
    {
        _open = true;
        return this;
    }

    public UiPopup Build()
    {
        var theme = ResolvedTheme;
        var root = CreateRoot();
        var popup = root.AddComponent<UiPopup>();
        // Set before any child widget is built, because children look up this popup and read its
        // layer while they are being built.
        popup.Layer = ResolvedLayer;
        popup.Theme = theme;

        var blocker = UiParts.Child(root, "Blocker");
        UiParts.Panel(blocker, BlockerSize, theme.Dim, 0f, popup.Layer);
        blocker.AddComponent<BoxHitArea>().Size = BlockerSize;

        var card = UiCard.Create(root, "Card").Size(_size).Layer(CardLayer).Build();
        popup.Content = card.SceneObject;
        if (_title is not null)
        {
            // Room for the close button is left on both sides so the title stays centred. On the
            // default 760 wide card the box is 760 - 240 = 520, ending at 260, where the button
            // begins.
            popup.Title = UiText.Create(card.SceneObject, "Title", _title).At(0f, _size.Y / 2f - TitleFromTop)
                .FontSize(theme.TitleSize).Bold().Box(new Vector2(_size.X - 2f * (CloseSize + CloseInset), theme.TitleSize * 1.5f)).Build();
        }

        if (_closable)
        {
            // Null is kept as it is, and UiPopup.Close then hides the popup. The button calls
            // Close, which reads OnClose at each press, so a later change to it takes effect.
            popup.OnClose = _onClose;
            var corner = new Vector2(_size.X / 2f - CloseInset - CloseSize / 2f, _size.Y / 2f - CloseInset - CloseSize / 2f);
            popup.CloseButton = theme.CloseIcon is { } icon
                ? UiRoundButton.Create(card.SceneObject, CloseName, icon).At(corner).Size(CloseSize).Still().AsBack().OnClick(popup.Close).Build().Button
                : UiTextButton.Create(card.SceneObject, CloseName, Cross).At(corner).Size(CloseSize, CloseSize).Quiet().FontSize(CloseSize * CrossScale)
                    .AsBack().OnClick(popup.Close).Build().Button;
        }

        Finish(root);
        // Done last, when the whole popup is in place, so Show has only to activate the root.
        if (!_open)
            root.SetActive(false);
        return popup;
    }
}
