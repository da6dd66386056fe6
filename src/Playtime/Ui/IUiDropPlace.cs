using System.Numerics;

namespace Playtime.Ui;

/// <summary>
/// A place a held piece can be put down, on a component of the place's object. While a piece is held
/// by keys or a switch, the focus moves among the places that would take it, and the put-down is a
/// release at <see cref="DropPoint"/>, judged as a finger's release there would be.
/// </summary>
public interface IUiDropPlace
{
    /// <summary>True while what is held now would be judged on this place if let go over it.</summary>
    bool TakesHeld { get; }

    /// <summary>Where the release goes, in world units: the place's own middle.</summary>
    Vector3 DropPoint { get; }

    /// <summary>The size the focus ring goes round, in UI units; null: the place's own drawing.</summary>
    Vector2? FocusSize => null;
}
