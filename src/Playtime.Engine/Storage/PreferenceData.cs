namespace Playtime.Engine;

/// <summary>The preference file's shape: one map per value kind, so a float never reads back as an int.</summary>
internal sealed class PreferenceData
{
    public Dictionary<string, int>? Ints { get; set; } = new();

    public Dictionary<string, float>? Floats { get; set; } = new();

    public Dictionary<string, string?>? Strings { get; set; } = new();
}
