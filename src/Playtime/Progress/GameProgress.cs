namespace Playtime.Progress;

/// <summary>One game's record: questions finished, those finished without a wrong answer, and the last day it was played.</summary>
public sealed class GameProgress
{
    public int Finished { get; set; }

    public int RightFirstTime { get; set; }

    /// <summary>"yyyy-MM-dd", or null before the first question.</summary>
    public string? LastDay { get; set; }
}
