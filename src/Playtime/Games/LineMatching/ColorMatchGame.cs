/*
 * Routes the colour game's start, down, drag and up messages to the inherited steps that set up a
 * question and start, draw and judge a line.
 */
using Playtime.Engine;

namespace Playtime.Games.LineMatching;

/// <summary>The line-matching game of the colours.</summary>
public sealed class ColorMatchGame : LineMatchingGame
{
    /// <summary>
    /// Listen reads the message names from Member, so Member must be set before this runs.
    /// </summary>
    protected override void Awake() => Listen(OnColorMatchGame, OnColorMatchGameDown, OnColorMatchGameDrag, OnColorMatchGameUp);

    public void OnColorMatchGame(Message rMessage) => SetUpQuestion();

    public void OnColorMatchGameDown(Message rMessage) => StartLine(rMessage);

    public void OnColorMatchGameDrag(Message rMessage) => DrawLine(rMessage);

    public void OnColorMatchGameUp(Message rMessage) => JudgeLine(rMessage);
}
