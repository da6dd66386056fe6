using System.Globalization;
using Playtime.Engine;

namespace Playtime.Rewards;

/// <summary>
/// Which saved key groups the page shows. The stored count is not trusted: only groups whose keys are
/// all there count, found from the keys themselves, so a count of two billion costs no more than the
/// groups that really exist. Of those, the newest that fit on one page are kept, oldest first.
/// </summary>
public static class SavedStickers
{
    private const string ListPrefix = "savedStickerListNumber";

    /// <summary>The numbers of the groups to show, in placing order, and how many present groups were left out.</summary>
    public static (List<int> Shown, int LeftOut) Select(PreferenceStore preferences, int count, int maxOnPage)
    {
        var present = new List<int>();
        foreach (var key in preferences.IntKeys())
        {
            if (Number(key) is { } i && i <= count && IsComplete(preferences, i))
                present.Add(i);
        }
        present.Sort();
        var keep = Math.Max(0, maxOnPage);
        if (present.Count <= keep)
            return (present, 0);
        return (present.GetRange(present.Count - keep, keep), present.Count - keep);
    }

    // Keys are written with the plain decimal number, so "savedStickerListNumber007" belongs to no group.
    private static int? Number(string key)
    {
        if (!key.StartsWith(ListPrefix, StringComparison.Ordinal))
            return null;
        var digits = key.AsSpan(ListPrefix.Length);
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var i) || i < 1)
            return null;
        return StickerKeys.ListNumber(i) == key ? i : null;
    }

    private static bool IsComplete(PreferenceStore preferences, int i) =>
        preferences.HasKey(StickerKeys.X(i)) && preferences.HasKey(StickerKeys.Y(i)) && preferences.HasKey(StickerKeys.Z(i));
}
