using Playtime.Engine;

namespace Playtime.Platform.Local;

/// <summary>One ad, fetched whole and ready to show: its cards, their timing and when it may be closed.</summary>
public sealed record AdCreative(
    Color32 Background,
    IReadOnlyList<AdCard> Cards,
    float CardSeconds,
    float CloseAfterSeconds,
    float ShowSeconds)
{
    /// <summary>How long a video takes: every card in turn.</summary>
    public float VideoSeconds => Cards.Count * CardSeconds;
}

/// <summary>One picture of an ad with its short line.</summary>
public sealed record AdCard(Sprite Picture, string Caption);
