using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>Where a piece is and how big, as the focus ring goes round it: its touch area where it has one, else what it draws.</summary>
public static class UiFocusBounds
{
    /// <summary>A place with nothing to measure still gets a ring a finger's size.</summary>
    public static readonly Vector2 Fallback = new(UiTouch.Minimum, UiTouch.Minimum);

    /// <summary>The middle in world units and the size in UI units.</summary>
    public static (Vector3 Centre, Vector2 Size) Of(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        foreach (var component in piece.Components)
        {
            if (component is IUiDropPlace { FocusSize: { } placeSize } place)
                return (place.DropPoint, placeSize);
        }
        if (piece.GetComponent<BoxHitArea>() is { Enabled: true } hit)
        {
            var scale = piece.LossyScale;
            return (hit.WorldCenter, new Vector2(hit.Size.X * MathF.Abs(scale.X), hit.Size.Y * MathF.Abs(scale.Y)) * UiCanvas.UnitsPerWorldUnit);
        }
        Vector2? world = piece.GetComponent<RoundedPanel>()?.GetWorldSize()
            ?? piece.GetComponent<UiImage>()?.GetWorldSize()
            ?? piece.GetComponent<SpriteRenderer>()?.GetWorldSize();
        var size = world is { } measured && measured.X > 0f && measured.Y > 0f ? measured * UiCanvas.UnitsPerWorldUnit : Fallback;
        return (piece.Position, size);
    }
}
