using System.Numerics;
using Playtime.Ui;

namespace Playtime.Games.Bubbles;

/// <summary>
/// The bubbles' sizes, timings and paths, in UI units and seconds. Each bubble grows in near the
/// bottom of the screen and rises past the top bar with a gentle sway; one after another they take
/// lanes far apart, so two bubbles launched in a row never meet.
/// </summary>
public static class BubbleLayout
{
    /// <summary>Wide enough for a small finger to catch a moving bubble.</summary>
    public const float BubbleSide = 150f;
    /// <summary>Digits about a third of the bubble high: two of them still fit inside it.</summary>
    public const float NumberSize = 88f;

    public const float LaunchSeconds = 1.5f;
    public const float AppearSeconds = 0.5f;

    /// <summary>The score panel slides in this long after the last launch and the question ends at <see cref="EndSeconds"/>.</summary>
    public const float ScoreDelay = 3f;
    public const float EndSeconds = 8f;

    /// <summary>Out of sight below the screen, where the score panel waits.</summary>
    public static readonly Vector2 ScoreRest = new(0f, -560f);

    /// <summary>A wrong tap squashes the bubble a little and lets it spring back.</summary>
    public static readonly Vector3 Squash = new(1.18f, 0.84f, 1f);
    public const float SquashSeconds = 0.12f;
    public const float SpringSeconds = 0.3f;

    /// <summary>
    /// Behind the question line, the counter and the back button, which stay readable and tappable;
    /// each bubble takes two orders (its picture, then its number) so a bubble in front hides the
    /// number of one behind it.
    /// </summary>
    public const int FirstLayer = UiLayers.Board + 1;

    private const float StartY = -280f;
    private const float Rise = 770f;

    public static IReadOnlyList<BubblePath> Paths { get; } =
    [
        Path(-420f, 40f, 3.2f, 11.0f),
        Path(160f, -55f, 3.8f, 10.5f),
        Path(-140f, 35f, 2.9f, 11.5f),
        Path(440f, -45f, 3.5f, 10.8f),
        Path(-280f, 50f, 4.0f, 11.2f),
        Path(300f, 30f, 3.0f, 10.2f),
        Path(20f, -40f, 3.6f, 11.8f),
        Path(-420f, -35f, 3.4f, 10.6f),
        Path(440f, 50f, 3.9f, 11.4f),
        Path(-200f, 45f, 3.1f, 10.9f),
        Path(220f, -50f, 3.7f, 11.1f),
        Path(-340f, 30f, 2.8f, 10.4f),
        Path(100f, 55f, 4.1f, 11.6f),
        Path(-60f, -45f, 3.3f, 10.7f),
        Path(360f, 40f, 3.5f, 11.3f),
        Path(-440f, -50f, 3.0f, 10.3f),
        Path(240f, 35f, 3.8f, 11.7f),
        Path(-160f, -30f, 3.2f, 10.8f),
        Path(460f, -40f, 3.6f, 11.0f),
        Path(-20f, 50f, 3.4f, 11.5f),
    ];

    private static BubblePath Path(float x, float sway, float swayPeriod, float seconds) =>
        new(new Vector2(x, StartY), Rise, sway, swayPeriod, seconds);
}
