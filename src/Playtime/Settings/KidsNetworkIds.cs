namespace Playtime.Settings;

/// <summary>The kids' network's placement ids and whether it is asked for test ads.</summary>
public sealed record KidsNetworkIds
{
    public int InterstitialPlacement { get; init; }

    public int VideoPlacement { get; init; }

    /// <summary>Test ads until a deployment says otherwise.</summary>
    public bool TestMode { get; init; } = true;

    public static KidsNetworkIds Read(SettingReader ids) => new()
    {
        InterstitialPlacement = ids.Int(nameof(InterstitialPlacement), 0, 0, int.MaxValue),
        VideoPlacement = ids.Int(nameof(VideoPlacement), 0, 0, int.MaxValue),
        TestMode = ids.Bool(nameof(TestMode), true),
    };
}
