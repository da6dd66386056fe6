using Playtime.Desktop.Drawing;

namespace Playtime.Desktop.Tests;

public sealed class TextureBudgetTests
{
    private const long MiB = 1024 * 1024;

    // Idle textures as (name, frame last drawn, MiB); the budget is 16 MiB.
    public static TheoryData<long, (string, long, long)[], string[]> Cases => new()
    {
        { 15, [("a", 1, 4), ("b", 2, 4)], [] },
        { 20, [("new", 9, 4), ("old", 1, 2), ("older", 0, 1), ("mid", 5, 4)], ["older", "old", "mid"] },
        { 17, [("x", 3, 1), ("y", 2, 1)], ["y"] },
        // Nothing idle enough to bring it back under the budget: everything idle goes, and it stays over.
        { 40, [("only", 1, 4)], ["only"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Over_the_budget_the_idle_textures_drawn_longest_ago_go_first_until_the_rest_fits(long keptMiB, (string, long, long)[] idle, string[] lettingGo)
    {
        var budget = new TextureBudget(16 * MiB);
        budget.Charge(keptMiB * MiB);

        var gone = budget.ToLetGo(idle.Select(t => (t.Item1, t.Item2, t.Item3 * MiB))).ToArray();

        Assert.Equal(lettingGo, gone);
        Assert.Equal(keptMiB * MiB - idle.Where(t => gone.Contains(t.Item1)).Sum(t => t.Item3 * MiB), budget.Bytes);
        Assert.Equal(gone.Length, budget.Released);
    }
}
