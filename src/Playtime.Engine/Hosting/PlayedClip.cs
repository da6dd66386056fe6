namespace Playtime.Engine;

/// <summary>A clip a source started, with the engine time it started at.</summary>
public readonly record struct PlayedClip(string Path, float Time);
