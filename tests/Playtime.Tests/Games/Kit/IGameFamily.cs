namespace Playtime.Tests.Games.Kit;

/// <summary>How the standard game tests reach a family's fixture: its games and how to start one.</summary>
public interface IGameFamily<out TPlay>
    where TPlay : GamePlay
{
    /// <summary>The game numbers of the family's members.</summary>
    static abstract IEnumerable<int> Levels { get; }

    /// <summary>The game scene on this level, its first question asked.</summary>
    static abstract TPlay Start(int level);
}
