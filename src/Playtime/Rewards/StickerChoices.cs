using Playtime.App.Answers;
using Playtime.Engine;

namespace Playtime.Rewards;

/// <summary>Draws the image indices of the sticker choices: never index 0, never the same one twice.</summary>
public static class StickerChoices
{
    public const int Count = 4;

    /// <summary>
    /// With enough images, four throw-away draws and then four draws until all differ. With fewer
    /// than four to choose from the all-different draw could never end, so every offerable image is
    /// offered once, in a random order.
    /// </summary>
    public static int[] Draw(GameRandom random, int imageCount)
    {
        var offerable = imageCount - 1;
        if (offerable <= 0)
            return [];
        if (offerable < Count)
            return Shuffled(random, offerable);

        for (var i = 0; i < Count; i++)
            random.Range(1, imageCount);
        var drawn = new int[Count];
        Draws.UntilDistinct(random, drawn, 1, imageCount);
        return drawn;
    }

    private static int[] Shuffled(GameRandom random, int offerable)
    {
        var indices = Enumerable.Range(1, offerable).ToArray();
        for (var i = indices.Length - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (indices[i], indices[j]) = (indices[j], indices[i]);
        }
        return indices;
    }
}
