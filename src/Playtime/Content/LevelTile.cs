namespace Playtime.Content;

/// <summary>The picture a menu shows on the button of one level: one per game by its number, then the mix.</summary>
public sealed record LevelTile(int Level, string Game, string Picture);
