using System.Numerics;
using Playtime.Engine;

namespace Playtime.App.Input;

/// <summary>
/// The rectangle a piece takes in its layout, in the object's own units. A piece whose look is not
/// one rectangle (a card with a picture on it, a word on a panel) carries one, so that its touch
/// area is the size the child sees.
/// </summary>
public sealed class LayoutRect : Component
{
    public Vector2 Size;
}
