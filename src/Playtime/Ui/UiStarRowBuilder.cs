/*
 * Gathers star size, gap and a callback, then Build makes the row: a root with one child per star,
 * each showing the empty picture. A tapped star calls the row's Pick, which repaints the stars and
 * passes the index to the callback. The setters just store values that Build reads, so call them
 * before it.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary><c>UiStarRow.Create(card, "Stars").At(p).OnPick(i => rate.goRateStar(i)).Build()</c>; every star at least 90 across.</summary>
public sealed class UiStarRowBuilder : UiBuilder<UiStarRowBuilder>
{
    public const string FilledPath = "images/ui/star-filled";
    public const string EmptyPath = "images/ui/star-empty";

    private float _side = 96f;
    private float _gap = 16f;
    private Action<int>? _onPick;

    internal UiStarRowBuilder(SceneObject parent, string name)
        : base(parent, name, UiLayers.Button)
    {
    }

    public UiStarRowBuilder StarSize(float side, float gap = 16f)
    {
        _side = side;
        _gap = gap;
        return this;
    }

    public UiStarRowBuilder OnPick(Action<int> onPick)
    {
        _onPick = onPick;
        return this;
    }

    public UiStarRow Build()
    {
        var resources = Parent.Engine.Resources;
        var side = UiTouch.AtLeast(_side);
        var step = side + _gap;
        var root = CreateRoot();
        var row = root.AddComponent<UiStarRow>();
        row.Filled = resources.LoadSprite(FilledPath);
        row.Empty = resources.LoadSprite(EmptyPath);
        for (var i = 0; i < UiStarRow.Count; i++)
        {
            // The lambda needs its own copy for each pass: the loop shares one i, which would be 5
            // by the time a star is tapped.
            var index = i;
            // Centres the row on the root: with side 96 and gap 16 the step is 112, so the stars
            // sit at -224, -112, 0, 112 and 224.
            var star = UiParts.Child(root, "Star" + i, new Vector2((i - (UiStarRow.Count - 1) / 2f) * step, 0f));
            UiParts.Image(star, row.Empty, new Vector2(side, side), ResolvedLayer);
            UiParts.Tappable(star, new Vector2(side, side), () => row.Pick(index));
            row.Stars.Add(star);
        }

        row.OnPick = _onPick;
        Finish(root);
        return row;
    }
}
