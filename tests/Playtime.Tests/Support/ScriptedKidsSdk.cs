/*
 * Stands in for an ad network with two formats that share one call list, so a test can check the
 * order of calls across both. The code under test reaches the formats through the explicit
 * interface members, while the test uses the concrete ones, which add Raise. An event reaches the
 * code only through the callback it registered earlier.
 */
using Playtime.Platform;

namespace Playtime.Tests.Support;

/// <summary>A kids' network that records every call of both formats in one list ("video Load 7") and lets the test raise their events.</summary>
public sealed class ScriptedKidsSdk : IKidsAdSdk
{
    public ScriptedKidsSdk()
    {
        // Property initialisers run before the constructor body, so Calls already exists here and
        // both formats write to the same list.
        Interstitial = new Format("interstitial", Calls);
        Video = new Format("video", Calls);
    }

    public List<string> Calls { get; } = [];

    public Format Interstitial { get; }

    public Format Video { get; }

    IKidsAdFormat IKidsAdSdk.Interstitial => Interstitial;

    IKidsVideoFormat IKidsAdSdk.Video => Video;

    /// <summary>
    /// The spaces around the word make it match the call and not a part of a longer name.
    /// </summary>
    public IEnumerable<string> Loads => Calls.Where(c => c.Contains(" Load ", StringComparison.Ordinal));

    public sealed class Format(string name, List<string> calls) : IKidsVideoFormat
    {
        private Action<int, KidsAdEvent>? _callback;

        public void EnableTestMode() => calls.Add($"{name} EnableTestMode");

        public void SetOrientationLandscape() => calls.Add($"{name} SetOrientationLandscape");

        public void EnableCloseButton() => calls.Add($"{name} EnableCloseButton");

        public void Load(int placementId) => calls.Add($"{name} Load {placementId}");

        public void SetCallback(Action<int, KidsAdEvent> callback)
        {
            calls.Add($"{name} SetCallback");
            // Only the latest callback is kept; a second registration replaces the first.
            _callback = callback;
        }

        public void Play(int placementId) => calls.Add($"{name} Play {placementId}");

        /// <summary>
        /// Needs an earlier SetCallback: with no callback registered this throws, which fails the
        /// test.
        /// </summary>
        public void Raise(int placementId, KidsAdEvent adEvent) => _callback!(placementId, adEvent);
    }
}
