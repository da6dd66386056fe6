namespace Playtime.Scenes;

/// <summary>One tile of the level menus: the level it starts, its name and its picture.</summary>
public sealed record LevelChoice(int Level, string Title, string Picture);
