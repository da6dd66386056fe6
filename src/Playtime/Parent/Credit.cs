namespace Playtime.Parent;

/// <summary>One line of the credits panel: what it is, who made it, and under which license it ships.</summary>
public sealed record Credit(string What, string Who, string License);
