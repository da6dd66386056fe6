using System.Numerics;
using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.App.Answers;

/// <summary>
/// What a judged answer tells the rest of the app, in the order the feedback services expect: the
/// sound, then the mascot, then the voice; a right answer's bursts go off before the mascot cheers.
/// </summary>
public static class AnswerFeedback
{
    /// <summary>"AUDIOFXWRONG", "OnWrong", "NegativeAudio". The question stays as it is.</summary>
    public static void Wrong(Component game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.Messenger.Send(game, MessageTypes.AudioFxWrong, 1);
        game.Messenger.Send(game, MessageTypes.OnWrong, 1);
        game.Messenger.Send(game, MessageTypes.NegativeAudio, 1);
    }

    /// <summary>
    /// The same, and the piece the wrong answer was given with shakes where it stands (see
    /// <see cref="WrongShake"/>) and, when it wears one, its outline flashes red (see <see cref="WrongFlash"/>).
    /// </summary>
    public static void Wrong(Component game, SceneObject piece)
    {
        Wrong(game);
        WrongShake.Play(piece);
        WrongFlash.Play(piece);
    }

    /// <summary>
    /// "AUDIOFXCORRECT" (unless the game's row says it goes without), one "OnParticle" per burst
    /// position in the order given, "OnCorrect", "PositiveAudio".
    /// </summary>
    public static void Right(Component game, GameInfo row, params ReadOnlySpan<Vector3> burstsAt)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(row);
        if (row.SendsCorrectSound)
            game.Messenger.Send(game, MessageTypes.AudioFxCorrect, 1);
        foreach (var at in burstsAt)
            game.Messenger.Send(game, MessageTypes.OnParticle, at);
        game.Messenger.Send(game, MessageTypes.OnCorrect, 1);
        game.Messenger.Send(game, MessageTypes.PositiveAudio, 1);
    }
}
