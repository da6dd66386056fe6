namespace Playtime.App.Flow;

/// <summary>Scene objects other components find by name.</summary>
public static class ObjectNames
{
    public const string MainAppManager = "MainAppManager";
    public const string MusicManager = "MusicManager";
    public const string GameDecider = "GameDecider";
    public const string AdManager = "AdManager";

    /// <summary>The desktop's Escape key clicks the object of this name.</summary>
    public const string BackButton = "BackButton";

    /// <summary>Beside the question line: says the question again.</summary>
    public const string SpeakerButton = "SpeakerButton";
}
