using System.Numerics;
using Playtime.Engine;

namespace Playtime.Games;

/// <summary>
/// A panel as its builder left it: where every object below it stands, its parent, its scale, whether
/// it shows and whether it takes a touch. Put back before every question, so a question never starts
/// from where the last one left its pieces.
/// </summary>
public sealed class PanelHome
{
    private readonly List<Place> _places = [];

    private PanelHome()
    {
    }

    /// <summary>The layout of every object below the panel now, hidden ones included.</summary>
    public static PanelHome Of(SceneObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var home = new PanelHome();
        home.Record(panel);
        return home;
    }

    /// <summary>Every recorded object back in its place; one destroyed since stays gone.</summary>
    public void Restore()
    {
        foreach (var place in _places)
        {
            var piece = place.Piece;
            if (piece.IsDestroyed)
                continue;
            if (piece.Parent != place.Parent && place.Parent is { IsDestroyed: false })
                piece.SetParent(place.Parent, worldPositionStays: false);
            // Shown or hidden first: a piece that stops shaking as it hides goes back to where the shake began.
            piece.SetActive(place.Active);
            piece.LocalPosition = place.LocalPosition;
            piece.LocalScale = place.LocalScale;
            if (place.Touch is { } touch && piece.GetComponent<BoxHitArea>() is { } hitArea)
                hitArea.Enabled = touch;
        }
    }

    private void Record(SceneObject parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.IsDestroyed)
                continue;
            _places.Add(new Place(child, parent, child.ActiveSelf, child.LocalPosition, child.LocalScale, child.GetComponent<BoxHitArea>()?.Enabled));
            Record(child);
        }
    }

    private sealed record Place(SceneObject Piece, SceneObject Parent, bool Active, Vector3 LocalPosition, Vector3 LocalScale, bool? Touch);
}
