using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.App.Answers;

/// <summary>The end of a solved question, sent once its closing animation is over.</summary>
public static class QuestionEnd
{
    /// <summary>
    /// "GameDecider" after the row's delay, then "QUESTIONOVER" with its ad points, from one step.
    /// With no delay the next question (and its ad check) is decided before these points are counted.
    /// </summary>
    public static void Report(Component game, GameInfo row)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(row);
        game.Messenger.Send(game, MessageTypes.GameDecider, 1, row.EndDelay);
        game.Messenger.Send(game, MessageTypes.QuestionOver, row.AdPoints);
    }
}
