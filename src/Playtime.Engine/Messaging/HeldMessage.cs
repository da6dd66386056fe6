namespace Playtime.Engine;

/// <summary>A delayed message waiting for its due time; the sequence keeps sends with equal times in order.</summary>
internal readonly record struct HeldMessage(double DueTime, long Sequence, Message Message);
