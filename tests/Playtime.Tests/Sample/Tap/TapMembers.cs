using Playtime.Games;

namespace Playtime.Tests.Sample.Tap;

/// <summary>The family's members; this one has a single member.</summary>
public static class TapMembers
{
    public static readonly GameMember Tap = new(TapRow.TapGame, "Which one is the ", c => c.Words);

    public static IReadOnlyList<GameMember> All { get; } = [Tap];
}
