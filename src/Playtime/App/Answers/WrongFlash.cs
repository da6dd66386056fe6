using System.Numerics;
using Playtime.Engine;

namespace Playtime.App.Answers;

/// <summary>
/// A red outline round an answer piece that lights when a wrong answer is given with it and fades at
/// once, as a wrong line shows red: with the piece's shake, the child sees which tap was the wrong one.
/// </summary>
public sealed class WrongFlash : Component
{
    public static readonly Color32 FlashColor = new(232, 52, 52, 255);

    /// <summary>How far the outline stands out round the piece, in UI units.</summary>
    public const float Margin = 10f;

    public const float LitSeconds = 0.2f;
    public const float FadeSeconds = 0.4f;

    /// <summary>What lights: a rounded panel round a card, or a red copy of a see-through piece's own picture round it.</summary>
    public Drawable? outline;

    private float _elapsed;

    public bool IsLit => outline is not null && outline.SceneObject.ActiveSelf;

    /// <summary>
    /// Puts a hidden outline round a piece, drawn at <paramref name="order"/> (under the piece's own
    /// drawing). <paramref name="size"/> and <paramref name="radius"/> are the piece's, in its own units.
    /// </summary>
    public static WrongFlash Add(SceneObject piece, Vector2 size, float radius, int order)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var scale = MathF.Abs(piece.LocalScale.X) > 0f ? MathF.Abs(piece.LocalScale.X) : 1f;
        var margin = Margin / scale;
        var outline = Hidden(piece).AddComponent<RoundedPanel>();
        outline.Size = size + new Vector2(2f * margin);
        outline.CornerRadius = radius + margin;
        return Attach(piece, outline, order);
    }

    /// <summary>
    /// The same for a see-through piece (a bubble): a filled outline would show through it, so the
    /// piece's own picture, a little larger and red, lights behind it and its rim rings the piece.
    /// </summary>
    public static WrongFlash Add(SceneObject piece, Sprite picture, Vector2 size, int order)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var scale = MathF.Abs(piece.LocalScale.X) > 0f ? MathF.Abs(piece.LocalScale.X) : 1f;
        var outline = Hidden(piece).AddComponent<SpriteRenderer>();
        outline.Sprite = picture;
        outline.Size = size + new Vector2(2f * Margin / scale);
        return Attach(piece, outline, order);
    }

    private static SceneObject Hidden(SceneObject piece)
    {
        var outlineObject = piece.Engine.CreateObject("WrongFlash", piece);
        outlineObject.SetActive(false);
        return outlineObject;
    }

    private static WrongFlash Attach(SceneObject piece, Drawable outline, int order)
    {
        outline.Color = FlashColor;
        outline.SortingOrder = order;
        var flash = piece.AddComponent<WrongFlash>();
        flash.outline = outline;
        return flash;
    }

    /// <summary>Lights the piece's outline, when it has one.</summary>
    public static void Play(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        piece.GetComponent<WrongFlash>()?.Begin();
    }

    public void Begin()
    {
        if (outline is null || outline.IsDestroyed || !SceneObject.ActiveInHierarchy)
            return;
        _elapsed = 0f;
        outline.Color = FlashColor;
        outline.SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!IsLit)
            return;
        _elapsed += Engine.Clock.DeltaTime;
        var fading = (_elapsed - LitSeconds) / FadeSeconds;
        if (fading >= 1f)
        {
            outline!.SceneObject.SetActive(false);
            return;
        }
        outline!.Color = FlashColor.WithAlpha((byte)(255f * Math.Clamp(1f - fading, 0f, 1f)));
    }

    protected override void OnDisable()
    {
        if (outline is not null && !outline.IsDestroyed)
            outline.SceneObject.SetActive(false);
    }
}
