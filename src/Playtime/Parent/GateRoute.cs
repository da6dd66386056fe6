namespace Playtime.Parent;

/// <summary>What the gate sends when a request for <paramref name="Target"/> is approved, and the log line it writes first.</summary>
public sealed record GateRoute(string Target, string Message, object Payload, string? LogLine);
