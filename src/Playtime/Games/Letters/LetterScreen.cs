using System.Numerics;
using Playtime.Engine;

namespace Playtime.Games.Letters;

/// <summary>The part of the game screen the letter games' tiles may lie on, and the shared pieces they must leave clear.</summary>
public static class LetterScreen
{
    /// <summary>Everything under the question line, to the screen's edges.</summary>
    public static readonly PlayBox Area = Below(GameSceneLayout.QuestionPosition.Y - GameSceneLayout.QuestionPill.Y / 2f);

    /// <summary>The back button and the mascot in the corner: a tile left on them would hide them or be hidden.</summary>
    public static readonly IReadOnlyList<PlayBox> SharedPieces =
    [
        new(GameSceneLayout.BackPosition, new Vector2(GameSceneLayout.BackSize)),
        new(new Vector2(GameSceneLayout.MascotPosition.X, GameSceneLayout.MascotPosition.Y) * Camera.PixelsPerUnit,
            new Vector2(GameSceneLayout.MascotHeight * Camera.PixelsPerUnit)),
    ];

    private static PlayBox Below(float top)
    {
        var bottom = -Camera.ScreenHeight / 2f;
        return new PlayBox(new Vector2(0f, (top + bottom) / 2f), new Vector2(Camera.ScreenWidth, top - bottom));
    }
}
