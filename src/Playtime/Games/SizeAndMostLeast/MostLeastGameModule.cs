/*
 * Supplies the game's menu data and builds its panel through the shared rank-pick builder.
 */
using Playtime.Content;
using Playtime.Engine;

namespace Playtime.Games.SizeAndMostLeast;

public sealed class MostLeastGameModule : IGameModule
{
    public int GameNumber => 2;

    public string Title => "More or less";

    public string TilePicture => "images/levels/mostleastgame";

    public SceneObject Build(GameSceneContext context)
    {
        var content = ContentCatalogue.Shipped;
        // The type argument picks the start handler; the member carries the texts, clips and rank
        // limits.
        return RankPickPanel.Build<MostLeastGame>(context, RankPickMember.MostLeast, content, content.Apples);
    }
}
