namespace Playtime.Engine;

/// <summary>A message at the moment of its delivery, as a test reads it back.</summary>
public readonly record struct DeliveredMessage(float Time, string Type, object? Data);
