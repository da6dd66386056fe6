namespace Playtime.Rewards;

/// <summary>What the sticker book says and plays, by resource path.</summary>
public static class StickerSounds
{
    /// <summary>Spoken when the book opens: "Drag a sticker onto the page!".</summary>
    public const string IntroPath = "audio/stickers/drag-a-sticker";

    /// <summary>The soft pop of a sticker pressed onto the page.</summary>
    public const string PlacePath = "audio/fx/pop";

    /// <summary>The mascot's praise, one of the spoken "well done" clips, numbered from 1.</summary>
    public const string CheerPathPrefix = "audio/positive/positive-";
    public const int CheerClips = 7;

    /// <summary>The praise follows the pop, so that the two are heard one after the other.</summary>
    public const float CheerDelaySeconds = 0.3f;
}
