using System.Numerics;

namespace Playtime.Rewards;

/// <summary>Where the sticker book's pieces sit, in world units.</summary>
public static class StickerLayout
{
    public static readonly Vector3[] ChoicePositions =
    [
        new(-1.5f, -3f, 0f),
        new(0.5f, -3f, 0f),
        new(2.5f, -3f, 0f),
        new(4.5f, -3f, 0f),
    ];

    /// <summary>About 120 reference pixels: easy to pick up, and the four choices stay well apart.</summary>
    public const float StickerSize = 1.7f;

    /// <summary>Released inside this area a sticker is placed; anywhere else it goes back.</summary>
    public static readonly StickerPage Page = new(new Vector2(-7.2f, -1.8f), new Vector2(7.2f, 4.2f));

    public const float ReturnSeconds = 0.35f;

    public const float HeldScale = 1.15f;

    public const float SettleSeconds = 0.2f;
}
