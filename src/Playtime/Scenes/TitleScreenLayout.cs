using System.Numerics;

namespace Playtime.Scenes;

/// <summary>Where the title screen's pieces sit: the name, the mascot, a big play button and a tile for every game.</summary>
public static class TitleScreenLayout
{
    public const string AppName = "Playtime";

    public static readonly Vector2 TitlePosition = new(0f, 282f);
    public const float TitleSize = 104f;

    /// <summary>The left column: the mascot waving above the play button.</summary>
    public static readonly Vector3 MascotPosition = new(-6.1f, -0.2f, 0f);
    public const float MascotHeight = 3.6f;
    public static readonly Vector2 PlayPosition = new(-440f, -250f);
    public const float PlaySize = 170f;

    /// <summary>Picture-only tiles: the title screen is for children who cannot read yet.</summary>
    public static readonly LevelTileGrid Tiles = new("GameTile", WithTitles: false, Centre: new(190f, -70f),
        TileSize: new(150f, 150f), Gap: new(22f, 22f), MaxColumns: 5);
}
