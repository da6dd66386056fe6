using System.Numerics;
using Playtime.Engine;

namespace Playtime.Games.Letters;

/// <summary>
/// Where a letter tile let go away from every place comes to rest: inside the play area and clear of
/// the pieces a tile must not hide (the back button, the picture card, the mascot), as near as can
/// be to where the child let go, so it can always be seen and picked up again.
/// </summary>
/// <param name="Area">Where a tile's middle may lie at most, before its own half and the gap are taken off.</param>
/// <param name="KeepClear">The boxes no part of a tile may cover.</param>
/// <param name="TileSide">The tile's side, in UI units.</param>
public sealed record TileRest(PlayBox Area, IReadOnlyList<PlayBox> KeepClear, float TileSide)
{
    /// <summary>The room kept between a resting tile and the screen's edge or a piece it must not cover.</summary>
    public const float Gap = 8f;

    /// <summary>Moves a tile (a child of a panel in UI units) to its resting place.</summary>
    public void Settle(SceneObject tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        var at = new Vector2(tile.LocalPosition.X, tile.LocalPosition.Y);
        var rest = For(at);
        if (rest != at)
            tile.LocalPosition = new Vector3(rest, tile.LocalPosition.Z);
    }

    /// <summary>The nearest place to <paramref name="at"/> where a whole tile lies in the area and covers nothing it must not.</summary>
    public Vector2 For(Vector2 at)
    {
        var reach = TileSide / 2f + Gap;
        var room = Area.Grown(-reach);
        var inside = room.Clamp(at);
        if (IsClear(inside, reach))
            return inside;

        var best = inside;
        var bestDistance = float.MaxValue;
        foreach (var box in KeepClear)
        {
            var grown = box.Grown(reach);
            Vector2[] pushes =
            [
                new(grown.Min.X, inside.Y), new(grown.Max.X, inside.Y),
                new(inside.X, grown.Min.Y), new(inside.X, grown.Max.Y),
            ];
            foreach (var push in pushes)
            {
                var candidate = room.Clamp(push);
                var distance = Vector2.Distance(candidate, at);
                if (distance < bestDistance && IsClear(candidate, reach))
                    (best, bestDistance) = (candidate, distance);
            }
        }
        return best;
    }

    private bool IsClear(Vector2 middle, float reach)
    {
        foreach (var box in KeepClear)
        {
            if (box.Grown(reach).Holds(middle))
                return false;
        }
        return true;
    }
}
