using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// The ring round the focused piece: a thick dark band with a bright yellow line inside it, so it reads
/// on the pale sky, on the boards and on the parent area's white alike. It is sized to the piece and
/// drawn above everything.
/// </summary>
public sealed class UiFocusRing : Component
{
    public static readonly Color32 OuterColor = new(24, 28, 72, 255);
    public static readonly Color32 InnerColor = new(255, 214, 0, 255);

    /// <summary>The dark band's width and, inside it, the bright line's, in UI units.</summary>
    public const float OuterWidth = 16f;
    public const float InnerWidth = 8f;

    /// <summary>The room left between the piece's edge and the ring.</summary>
    public const float Gap = 6f;

    public readonly List<RoundedPanel> bars = [];

    private Vector3 _centre = new(float.NaN);
    private Vector2 _size;

    /// <summary>The size round which the ring is drawn now, in UI units (its outer edge), or null while hidden.</summary>
    public Vector2? Shown => SceneObject.ActiveSelf ? _size + new Vector2(2f * (Gap + OuterWidth)) : null;

    public Vector3 Centre => _centre;

    public static UiFocusRing Create(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.Engine.CreateObject("FocusRing", parent);
        root.LocalScale = new Vector3(1f / UiCanvas.UnitsPerWorldUnit, 1f / UiCanvas.UnitsPerWorldUnit, 1f);
        var ring = root.AddComponent<UiFocusRing>();
        foreach (var (color, order) in new[] { (OuterColor, UiLayers.Focus), (InnerColor, UiLayers.Focus + 1) })
        {
            for (var side = 0; side < 4; side++)
            {
                var bar = parent.Engine.CreateObject("Bar", root).AddComponent<RoundedPanel>();
                bar.Color = color;
                bar.SortingOrder = order;
                ring.bars.Add(bar);
            }
        }
        root.SetActive(false);
        return ring;
    }

    /// <summary>Round a piece whose middle is <paramref name="centre"/> (world units) and whose size is <paramref name="size"/> (UI units).</summary>
    public void Show(Vector3 centre, Vector2 size)
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        var flat = new Vector3(centre.X, centre.Y, 0f);
        if (flat != _centre)
        {
            _centre = flat;
            SceneObject.Position = flat;
        }
        if (size == _size)
            return;
        _size = size;
        Lay(0, size + new Vector2(2f * Gap), OuterWidth);
        Lay(4, size + new Vector2(2f * Gap + OuterWidth - InnerWidth), InnerWidth);
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    // Four bars on the sides of a rectangle whose inner edge is `inner` wide and high.
    private void Lay(int first, Vector2 inner, float width)
    {
        var half = inner / 2f + new Vector2(width / 2f);
        var long_ = inner + new Vector2(2f * width);
        Place(bars[first], new Vector2(0f, half.Y), new Vector2(long_.X, width));
        Place(bars[first + 1], new Vector2(0f, -half.Y), new Vector2(long_.X, width));
        Place(bars[first + 2], new Vector2(-half.X, 0f), new Vector2(width, long_.Y));
        Place(bars[first + 3], new Vector2(half.X, 0f), new Vector2(width, long_.Y));
    }

    private static void Place(RoundedPanel bar, Vector2 at, Vector2 size)
    {
        bar.SceneObject.LocalPosition = new Vector3(at, 0f);
        bar.Size = size;
        bar.CornerRadius = Math.Min(size.X, size.Y) / 2f;
    }
}
