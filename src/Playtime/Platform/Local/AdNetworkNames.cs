namespace Playtime.Platform.Local;

/// <summary>The folder of each local network on the ad server.</summary>
public static class AdNetworkNames
{
    public const string Admob = "admob";
    public const string SuperAwesome = "superawesome";
    public const string VidNet = "vidnet";
}
