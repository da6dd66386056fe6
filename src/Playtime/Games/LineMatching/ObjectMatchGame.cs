/*
 * Connects the object game's messages to the inherited question and line steps, with each word
 * taken from its picture sprite's name.
 */
using Playtime.Engine;

namespace Playtime.Games.LineMatching;

/// <summary>The line-matching game of the objects.</summary>
public sealed class ObjectMatchGame : LineMatchingGame
{
    protected override void Awake() => Listen(OnObjectMatchGame, OnObjectMatchGameDown, OnObjectMatchGameDrag, OnObjectMatchGameUp);

    public void OnObjectMatchGame(Message rMessage) => SetUpQuestion();

    public void OnObjectMatchGameDown(Message rMessage) => StartLine(rMessage);

    /// <summary>
    /// Has no effect while no line is open, as after a wrong release.
    /// </summary>
    public void OnObjectMatchGameDrag(Message rMessage) => DrawLine(rMessage);

    public void OnObjectMatchGameUp(Message rMessage) => JudgeLine(rMessage);
}
