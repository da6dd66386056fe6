namespace Playtime.App.Flow;

/// <summary>The scenes by the names the code loads them by.</summary>
public static class SceneNames
{
    public const string MainScene = "MainScene";
    public const string LevelScene = "LevelScene";

    /// <summary>The title screen loaded when a game entered from "MainScene" is left.</summary>
    public const string MainMenu = "MainMenu";

    public const string GameScene = "GameScene";
    public const string StickerScene = "StickerScene";

    /// <summary>The level grid loaded when the sticker book is done.</summary>
    public const string LevelScreen = "LevelScreen";

    /// <summary>The screen the day's time limit opens instead of the next game.</summary>
    public const string RestScene = "RestScene";
}
