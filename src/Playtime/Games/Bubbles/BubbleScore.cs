using System.Globalization;

namespace Playtime.Games.Bubbles;

/// <summary>The score panel's line: "You popped 2 bubbles"; the word stays singular for 0 and 1.</summary>
public static class BubbleScore
{
    public const string Start = "You popped ";
    public const string One = " bubble";
    public const string Many = " bubbles";

    public static string Text(int popped) =>
        Start + popped.ToString(CultureInfo.InvariantCulture) + (popped is 0 or 1 ? One : Many);
}
