namespace Playtime.Content;

/// <summary>The scene backgrounds; <see cref="Bubbles"/> is the bubble game's oblong backdrop.</summary>
public sealed record BackgroundPictures(string Menu, string Levels, string Game, string Stickers, string Bubbles);
