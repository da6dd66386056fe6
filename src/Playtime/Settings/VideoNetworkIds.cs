namespace Playtime.Settings;

/// <summary>The video network's game ids and whether it is asked for test ads; its placement names are fixed.</summary>
public sealed record VideoNetworkIds
{
    public string AndroidGameId { get; init; } = "";

    public string IosGameId { get; init; } = "";

    /// <summary>Test ads until a deployment says otherwise.</summary>
    public bool TestMode { get; init; } = true;

    public static VideoNetworkIds Read(SettingReader ids) => new()
    {
        AndroidGameId = ids.PlainId(nameof(AndroidGameId)),
        IosGameId = ids.PlainId(nameof(IosGameId)),
        TestMode = ids.Bool(nameof(TestMode), true),
    };
}
