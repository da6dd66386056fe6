namespace Playtime.Engine;

/// <summary>The gain a playing clip was set to, with the engine time it was set at.</summary>
public readonly record struct GainChange(string Path, float Time, float Gain);
