/*
 * Builds a score panel from a card with a star on the left and a label filling the rest. The star
 * and label are children of the card, which stands under the panel's root, so moving the root
 * carries them all. The root's starting place is recorded for PutBack to return to.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary><c>UiScorePanel.Create(canvas, "ScorePanel").At(0, -560).Text("You popped 0 bubble").Build()</c>: place it out of sight; it slides up from there.</summary>
public sealed class UiScorePanelBuilder : UiBuilder<UiScorePanelBuilder>
{
    private const float StarSide = 120f;
    private const float Padding = 40f;

    private Vector2 _size = new(640f, 200f);
    private string _text = string.Empty;
    private float _fontSize = 52f;

    internal UiScorePanelBuilder(SceneObject parent, string name)
        : base(parent, name, UiLayers.Score)
    {
    }

    public UiScorePanelBuilder Size(Vector2 size)
    {
        _size = size;
        return this;
    }

    public UiScorePanelBuilder Text(string text, float fontSize = 52f)
    {
        _text = text;
        _fontSize = fontSize;
        return this;
    }

    public UiScorePanel Build()
    {
        var theme = ResolvedTheme;
        var root = CreateRoot();
        var panel = root.AddComponent<UiScorePanel>();
        // The card gets the relative layer because it resolves its own; a resolved one would count
        // a surrounding popup's layer twice.
        var card = UiCard.Create(root, "Card").Size(_size).Accent(UiPalette.Accent(3)).Theme(theme).Layer(RelativeLayer).Build();
        var starX = -_size.X / 2f + Padding + StarSide / 2f;
        UiParts.Image(UiParts.Child(card.SceneObject, "Star", new Vector2(starX, 0f)),
            Parent.Engine.Resources.LoadSprite(UiStarRowBuilder.FilledPath), new Vector2(StarSide, StarSide), ResolvedLayer + 1);
        // Padding goes before the star, between star and text, and after the text. At the default
        // 640 width the star's centre is -220 and the text is 400 wide around 80, ending at 280,
        // which is 40 short of the card's edge.
        var textWidth = _size.X - 3f * Padding - StarSide;
        var textX = starX + StarSide / 2f + Padding + textWidth / 2f;
        panel.Label = UiParts.Label(UiParts.Child(card.SceneObject, "Score", new Vector2(textX, 0f)), _text, _fontSize, theme.Ink,
            bold: true, new Vector2(textWidth, _size.Y), ResolvedLayer + 2);
        panel.RestPosition = root.Position;
        Finish(root);
        return panel;
    }
}
