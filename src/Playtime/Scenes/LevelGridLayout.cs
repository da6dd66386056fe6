using System.Numerics;
using Playtime.Games;

namespace Playtime.Scenes;

/// <summary>Where the level grid's pieces sit: a big tile with a picture and a name for every game, and the way back.</summary>
public static class LevelGridLayout
{
    public const string Heading = "Pick a game!";

    public static readonly Vector2 HeadingPosition = new(0f, 294f);
    public const float HeadingSize = 60f;
    /// <summary>The same corner and size as in the game scene, so the way back is always in one place.</summary>
    public static readonly Vector2 BackPosition = GameSceneLayout.BackPosition;
    public const float BackSize = GameSceneLayout.BackSize;

    /// <summary>The names are for the grown-up beside the child: as large as "What comes next" fits on a tile.</summary>
    public const float TitleSize = 31f;

    /// <summary>Three rows from just above the bottom edge to just below the back button, which no tile touches.</summary>
    public static readonly LevelTileGrid Tiles = new("LevelTile", WithTitles: true, Centre: new(0f, -50f),
        TileSize: new(204f, 176f), Gap: new(24f, 18f), MaxColumns: 5, TitleSize);
}
