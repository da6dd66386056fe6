namespace Playtime.Games.Patterns;

/// <summary>How a pattern question's draws become its right button and its pictures.</summary>
public static class PatternDraws
{
    public const int ButtonCount = 3;

    /// <summary>Five different pictures a question needs: three on the buttons, then A, then B.</summary>
    public const int PicturesDrawn = 5;

    /// <summary>
    /// The right button by draw 0 to 7: button 0 two times in eight, buttons 1 and 2 three times each,
    /// so a child who always taps the first button is right less often than by chance.
    /// </summary>
    public static IReadOnlyList<int> AnswerTable { get; } = [0, 1, 2, 2, 1, 0, 2, 1];

    public static int Answer(int draw) => AnswerTable[draw];
}
