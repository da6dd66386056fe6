using System.Numerics;
using Playtime.Engine;
using Playtime.Rewards;

namespace Playtime.Scenes;

/// <summary>The sticker book's frame around the page and the tray under the four choices.</summary>
public static class StickerSceneLayout
{
    /// <summary>The frame's width in UI units.</summary>
    public const float PageEdge = StickerLayout.FrameWidth * UiCanvas.UnitsPerWorldUnit;
    public const float PageRadius = 36f;

    public const string Heading = "My sticker book";
    public const float HeadingSize = 34f;

    /// <summary>The tab on the page's top edge that holds the heading, in UI units.</summary>
    public static readonly Vector2 HeadingTab = new(330f, 58f);

    /// <summary>Under the four choices, which sit from x = -1.5 to 4.5 world units at y = -3.</summary>
    public static readonly Vector2 TrayPosition = new(108f, -216f);
    public static readonly Vector2 TraySize = new(600f, 164f);
    public const float TrayRadius = 60f;

    /// <summary>
    /// Top left, where every screen has it, in the corner left of the page: a way back to the levels
    /// for a child who does not want to place a sticker now (placing one also leads back there).
    /// </summary>
    public static readonly Vector2 BackPosition = new(-580f, 300f);
    public const float BackSize = 100f;

    /// <summary>Between the page and the dotted frame of the background, touching neither.</summary>
    public static readonly Vector3 MascotPosition = new(-5.6f, -2.95f, 0f);
    public const float MascotHeight = 2.6f;
}
