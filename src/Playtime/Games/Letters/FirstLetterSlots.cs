namespace Playtime.Games.Letters;

/// <summary>Which button slot carries the right letter: fourteen draws, and one of them keeps the last question's slot.</summary>
public static class FirstLetterSlots
{
    public const int DrawEnd = 14;

    private const int Keep = -1;

    private static readonly int[] SlotOfDraw = [0, 1, 2, 3, 4, 3, 1, 4, 0, Keep, 2, 0, 4, 2];

    /// <summary>The slot for a draw 0 to 13; the draw 9 gives the previous slot back.</summary>
    public static int For(int draw, int previous) => SlotOfDraw[draw] == Keep ? previous : SlotOfDraw[draw];
}
