using System.Numerics;
using Playtime.App;
using Playtime.Engine;

namespace Playtime.Games.LineMatching;

/// <summary>What a judged line tells the rest of the app, in the order the feedback services expect.</summary>
public static class LineFeedback
{
    public static void Wrong(Component game)
    {
        game.Messenger.Send(game, MessageTypes.AudioFxWrong, 1);
        game.Messenger.Send(game, MessageTypes.OnWrong, 1);
        game.Messenger.Send(game, MessageTypes.NegativeAudio, 1);
    }

    /// <summary>The bursts go off at the word first, then at the picture.</summary>
    public static void Right(Component game, Vector3 wordAt, Vector3 pictureAt)
    {
        game.Messenger.Send(game, MessageTypes.AudioFxCorrect, 1);
        game.Messenger.Send(game, MessageTypes.OnParticle, wordAt);
        game.Messenger.Send(game, MessageTypes.OnParticle, pictureAt);
        game.Messenger.Send(game, MessageTypes.OnCorrect, 1);
        game.Messenger.Send(game, MessageTypes.PositiveAudio, 1);
    }
}
