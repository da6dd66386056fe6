using System.Numerics;

namespace Playtime.Games;

/// <summary>Where the game scene's shared pieces sit, around every game: UI units on the canvas, world units elsewhere.</summary>
public static class GameSceneLayout
{
    public static readonly Vector2 BackPosition = new(-566f, 294f);
    public const float BackSize = 110f;

    public static readonly Vector2 QuestionPosition = new(0f, 294f);
    public static readonly Vector2 QuestionPill = new(820f, 92f);
    public const float QuestionSize = 46f;

    /// <summary>The speaker that says the question again, inside the pill's left end; the words sit in the rest.</summary>
    public static readonly Vector2 SpeakerPosition = new(-360f, 294f);
    public const float SpeakerSize = 92f;
    public static readonly Vector2 QuestionTextPosition = new(50f, 294f);
    public static readonly Vector2 QuestionTextBox = new(700f, 92f);

    public static readonly Vector2 CounterPosition = new(550f, 294f);
    public static readonly Vector2 CounterPill = new(150f, 92f);
    public const float CounterSize = 46f;
    public const float PillRadius = 46f;

    public static readonly Vector3 BoardPosition = new(0f, -0.6f, 0f);
    public static readonly Vector2 BoardSize = new(13.6f, 8.1f);

    /// <summary>In the corner beside the board, clear of it.</summary>
    public static readonly Vector3 MascotPosition = new(-7.85f, -3.85f, 0f);
    public const float MascotHeight = 2.0f;
}
