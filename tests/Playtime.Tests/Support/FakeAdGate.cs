using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Tests.Support;

/// <summary>An ad manager that says whether it has just put an ad on screen, and counts the questions it was asked about.</summary>
public sealed class FakeAdGate : Component, IAdGate
{
    public bool showsAd;

    public int checks;

    public bool OnCheckAds()
    {
        checks++;
        return showsAd;
    }
}
