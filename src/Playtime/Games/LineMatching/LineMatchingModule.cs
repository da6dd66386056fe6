using Playtime.Engine;

namespace Playtime.Games.LineMatching;

/// <summary>One line-matching game as the game scene and the level menus see it.</summary>
public sealed class LineMatchingModule<TGame> : IGameModule
    where TGame : LineMatchingGame, new()
{
    private static readonly LineMatchingMember Member = new TGame().Member;

    public int GameNumber => Member.GameNumber;

    public string Title => Member.Title;

    public string TilePicture => LineMatchingContent.Catalogue.Levels.Single(tile => tile.Level == Member.GameNumber).Picture;

    public SceneObject Build(GameSceneContext context) =>
        LineMatchingPanel.Build<TGame>(context, Member.Pictures(LineMatchingContent.Catalogue));
}
