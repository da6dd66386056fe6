using Playtime.Ads;
using Playtime.Engine;

namespace Playtime.Tests.Support;

/// <summary>Stands beside the ad manager as an interstitial network that has an ad loaded, or not.</summary>
public sealed class FakeAdmobAdapter : Component, IAdmobAdapter
{
    public bool loaded = true;

    public bool admobInterstitualReceived => loaded;

#pragma warning disable CS0067 // never raised: this network's ads never fail and never close by themselves
    public event Action? InterstitualNotLoaded;

    public event Action? AdsClosed;
#pragma warning restore CS0067

    public void OnTempShowBanner()
    {
    }
}
