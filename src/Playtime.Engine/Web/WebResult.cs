namespace Playtime.Engine;

/// <summary>What the HTTP work hands back to the main loop. Complete: the whole response arrived, whatever its status.</summary>
internal readonly record struct WebResult(byte[] Body, string? Error, bool Complete)
{
    public static WebResult Failed(string error) => new([], error, Complete: false);
}
