/*
 * Describes the size game to the menus by number, title and tile picture, and leaves panel
 * building to RankPickPanel with SizeGame as logic.
 */
using Playtime.Content;
using Playtime.Engine;

namespace Playtime.Games.SizeAndMostLeast;

public sealed class SizeGameModule : IGameModule
{
    public int GameNumber => 1;

    public string Title => "Big and small";

    public string TilePicture => "images/levels/sizegame";

    public SceneObject Build(GameSceneContext context)
    {
        var content = ContentCatalogue.Shipped;
        return RankPickPanel.Build<SizeGame>(context, RankPickMember.Size, content, content.Sizes);
    }
}
