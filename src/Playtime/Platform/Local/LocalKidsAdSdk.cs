namespace Playtime.Platform.Local;

/// <summary>The kids' network as a local service: both formats come from the ad server and show on the <see cref="AdScreen"/>.</summary>
public sealed class LocalKidsAdSdk(LocalAdServer server, AdScreen screen) : IKidsAdSdk
{
    public IKidsAdFormat Interstitial { get; } = new LocalKidsAdFormat(server, screen, video: false);

    public IKidsVideoFormat Video { get; } = new LocalKidsAdFormat(server, screen, video: true);
}
