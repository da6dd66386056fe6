using Playtime.App.Audio;
using Playtime.App.Input;

namespace Playtime.App.Flow;

/// <summary>
/// One game as the shell knows it: one row of <see cref="GameTable"/>. Everything the flow, the drag
/// router, the question end and the menus need to know about a game stands here and nowhere else.
/// </summary>
/// <param name="Number">The game number, the index of its panel in the game decider's list.</param>
/// <param name="Component">The game's logic component.</param>
/// <param name="StartMessage">What the game decider sends to start a question of this game.</param>
/// <param name="QuestionKey">The key the game's "QuestionAudio" carries.</param>
/// <param name="Title">The name on the game's tile in the level menus.</param>
/// <param name="Backdrop">What the game plays on.</param>
/// <param name="Route">What the drag router does with its pieces.</param>
/// <param name="DropMessage">The drop message of a <see cref="PieceRoute.FollowAndDrop"/> game, else null.</param>
/// <param name="EndDelay">Seconds before the "GameDecider" of a finished question is delivered.</param>
/// <param name="AdPoints">The ad points its "QUESTIONOVER" carries.</param>
/// <param name="SendsCorrectSound">False for the one game that cheers without the right-answer sound.</param>
/// <param name="Clips">How its question is spoken, from the key and the word its "QuestionAudio" carries.</param>
public sealed record GameInfo(
    int Number,
    string Component,
    string StartMessage,
    string QuestionKey,
    string Title,
    GameBackdrop Backdrop,
    PieceRoute Route,
    string? DropMessage,
    float EndDelay,
    float AdPoints,
    bool SendsCorrectSound,
    QuestionClips Clips)
{
    /// <summary>The line games' pointer messages: the start message followed by "Down", "Drag" or "Up".</summary>
    public string DownMessage => StartMessage + MessageTypes.DownSuffix;

    public string DragMessage => StartMessage + MessageTypes.DragSuffix;

    public string UpMessage => StartMessage + MessageTypes.UpSuffix;

    public bool HidesBoard => Backdrop != GameBackdrop.Board;

    public bool ShowsOblong => Backdrop == GameBackdrop.Oblong;
}
