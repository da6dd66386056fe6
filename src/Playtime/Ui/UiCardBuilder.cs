/*
 * Collects a card's settings through chained calls and creates the card only in Build, which
 * stacks its parts by sorting order around the resolved layer. The shadow lies two orders below
 * the face and the edge one below, while the picture and title lie one and two above. The edge and
 * any button sit on the root itself and the other parts on its children, so the root's scale
 * enlarges them together. Picture and title each take a different size and place when the other is
 * there.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary><c>UiCard.Create(canvas, "Level3").At(p).Size(s).Accent(c).Picture(path).Title("Shapes").OnClick(go).Build()</c>.</summary>
public sealed class UiCardBuilder : UiBuilder<UiCardBuilder>
{
    // A title sits in the bottom band of the card and the picture fills what is left above it.
    private const float TitleBand = 64f;
    private const float TitleFromBottom = 30f;
    private const float PictureMargin = 40f;
    private const float PictureLift = 18f;
    private const float PictureAlonePadding = 36f;
    private const float CaptionSize = 26f;

    private Vector2 _size = new(220f, 220f);
    private UiCardStyle? _style;
    private Color32? _accent;
    /// <summary>
    /// Kept apart from _picture because a null sprite is a valid request: Build then still adds an
    /// image, holding an empty sprite.
    /// </summary>
    private bool _hasPicture;
    private Sprite? _picture;
    private float? _pictureSide;
    private string? _title;
    private float? _titleSize;
    private Action? _onClick;
    private float _scale = 1f;

    internal UiCardBuilder(SceneObject parent, string name)
        : base(parent, name, UiLayers.Card)
    {
    }

    public UiCardBuilder Size(Vector2 size)
    {
        _size = size;
        return this;
    }

    public UiCardBuilder Style(UiCardStyle style)
    {
        _style = style;
        return this;
    }

    /// <summary>The edge colour; neighbouring cards take different accents.</summary>
    public UiCardBuilder Accent(Color32 accent)
    {
        _accent = accent;
        return this;
    }

    /// <summary>A picture on the card; null keeps an empty place that a game fills later.</summary>
    public UiCardBuilder Picture(Sprite? picture, float? side = null)
    {
        _hasPicture = true;
        _picture = picture;
        _pictureSide = side;
        return this;
    }

    public UiCardBuilder Picture(string path, float? side = null) => Picture(Parent.Engine.Resources.LoadSprite(path), side);

    /// <summary>Under the picture when there is one, else in the middle of the card.</summary>
    public UiCardBuilder Title(string title, float? fontSize = null)
    {
        _title = title;
        _titleSize = fontSize;
        return this;
    }

    /// <summary>Laid out at <see cref="Size"/> and drawn this much larger, hit area and all.</summary>
    public UiCardBuilder Scale(float scale)
    {
        _scale = scale;
        return this;
    }

    public UiCardBuilder OnClick(Action onClick)
    {
        _onClick = onClick;
        return this;
    }

    public UiCard Build()
    {
        var theme = ResolvedTheme;
        var style = _style ?? theme.Card;
        var face = ResolvedLayer;
        var root = CreateRoot();
        root.LocalScale = new Vector3(_scale, _scale, 1f);
        var card = root.AddComponent<UiCard>();

        // The child inherits the root's scale, so the drop is divided by it first: a drop of 7 at
        // scale 2 is placed at -3.5 and still shows as 7.
        var shadow = UiParts.Child(root, "Shadow", new Vector2(0f, -style.ShadowDrop / _scale));
        UiParts.Panel(shadow, _size, style.Shadow, style.CornerRadius, face - 2);
        card.Edge = UiParts.Panel(root, _size, _accent ?? style.Edge, style.CornerRadius, face - 1);
        // The face is one edge width smaller on every side, so the edge panel behind it shows as a
        // rim. A 220 card with an edge of 6 gets a 208 face, and a radius of 30 becomes 24 so the
        // corners run parallel.
        var inner = _size - new Vector2(2f * style.EdgeWidth);
        card.Face = UiParts.Panel(UiParts.Child(root, "Face"), inner, style.Face, style.CornerRadius - style.EdgeWidth, face);

        var hasTitle = _title is not null;
        // An empty title still gets its label below, but it neither shrinks nor lifts the picture.
        if (_hasPicture)
            card.Picture = AddPicture(root, hasTitle && _title!.Length > 0, face + 1);
        if (hasTitle)
            card.Title = AddTitle(root, theme, inner, face + 2);
        if (_onClick is not null)
            card.Button = UiParts.Tappable(root, _size, _onClick);
        Finish(root);
        return card;
    }

    private UiImage AddPicture(SceneObject root, bool underTitle, int order)
    {
        // An explicit side wins. On the default 220 square card, a picture over a title gets
        // min(180, 156) = 156 and one alone gets 220 - 36 = 184.
        var side = _pictureSide ?? (underTitle
            ? Math.Min(_size.X - PictureMargin, _size.Y - TitleBand)
            : Math.Min(_size.X, _size.Y) - PictureAlonePadding);
        var picture = UiParts.Child(root, "Picture", new Vector2(0f, underTitle ? PictureLift : 0f));
        return UiParts.Image(picture, _picture ?? Sprite.Empty(string.Empty), new Vector2(side, side), order);
    }

    private TextLabel AddTitle(SceneObject root, UiTheme theme, Vector2 inner, int order)
    {
        var caption = _hasPicture;
        var fontSize = _titleSize ?? (caption ? CaptionSize : theme.TextSize);
        // On a 220 high card the caption's centre is -110 + 30 = -80. At size 26 its box is 39
        // high and reaches up to -60.5, just under a default picture, which ends at 18 - 78 = -60.
        var at = caption ? new Vector2(0f, -_size.Y / 2f + TitleFromBottom) : Vector2.Zero;
        var box = caption ? new Vector2(inner.X, fontSize * 1.5f) : inner;
        return UiParts.Label(UiParts.Child(root, "Title", at), _title!, fontSize, theme.Ink, bold: true, box, order);
    }
}
