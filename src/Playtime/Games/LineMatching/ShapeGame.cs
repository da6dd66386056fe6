/*
 * Passes the shape game's messages on to the inherited steps; the words are the sprites' names,
 * since WordFor is not overridden.
 */
using Playtime.Engine;

namespace Playtime.Games.LineMatching;

/// <summary>The line-matching game of the shapes.</summary>
public sealed class ShapeGame : LineMatchingGame
{
    protected override void Awake() => Listen(OnShapeGame, OnShapeGameDown, OnShapeGameDrag, OnShapeGameUp);

    public void OnShapeGame(Message rMessage) => SetUpQuestion();

    public void OnShapeGameDown(Message rMessage) => StartLine(rMessage);

    public void OnShapeGameDrag(Message rMessage) => DrawLine(rMessage);

    /// <summary>
    /// A miss leaves the pair open for another try.
    /// </summary>
    public void OnShapeGameUp(Message rMessage) => JudgeLine(rMessage);
}
