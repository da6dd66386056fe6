namespace Playtime.Services;

/// <summary>A setting the server will not start with; the message is the one line that says which and why.</summary>
public sealed class ServicesSettingsException(string line) : Exception(line);
