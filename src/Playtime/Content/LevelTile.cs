namespace Playtime.Content;

/// <summary>The picture a menu shows on the button of one level (0 to 11 one game each, 12 the mix).</summary>
public sealed record LevelTile(int Level, string Game, string Picture);
