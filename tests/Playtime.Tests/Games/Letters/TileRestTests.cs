/*
 * Lets a letter tile go at chosen points and checks where it comes to rest, in both the
 * first-letter and the spelling game. Start hides the difference between the two: it opens the
 * game with a fixed word and hands back the tile, its side and a way to release it. Points are
 * written in UI units measured from the screen's centre and divided by Camera.PixelsPerUnit for
 * the world; Ui converts back for the comparisons.
 */
using System.Numerics;
using Playtime.App.Feedback;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Games.Letters;
using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.Letters;

/// <summary>A letter let go away from every place stays where the child can see it and pick it up again.</summary>
public sealed class TileRestTests
{
    private const string FirstLetter = "first letter";
    private const string Spelling = "spelling";

    public static TheoryData<string, float, float> Releases() => new()
    {
        { FirstLetter, -566f, 294f },
        { FirstLetter, 0f, 300f },
        { FirstLetter, -700f, 0f },
        { FirstLetter, 660f, -380f },
        { FirstLetter, -220f, 50f },
        { FirstLetter, -150f, -60f },
        { FirstLetter, -565f, -277f },
        { Spelling, -566f, 294f },
        { Spelling, 500f, 330f },
        { Spelling, 700f, -200f },
        { Spelling, 0f, 132f },
        { Spelling, 90f, 40f },
        { Spelling, -560f, -300f },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_tile_let_go_off_the_play_area_or_on_a_piece_comes_to_rest_whole_and_clear_of_it(string game, float x, float y)
    {
        var (play, tile, side, letGo) = Start(game);
        // A deconstructed tuple cannot be declared with using, so this second variable disposes
        // the play when the test ends.
        using var _ = play;

        letGo(new Vector3(x, y, 0f) / Camera.PixelsPerUnit);

        var rest = Ui(tile().Position);
        var half = side / 2f;
        // The upper limit is the lower edge of the question pill and not the top of the screen, so
        // a resting tile never slides under the question.
        var top = GameSceneLayout.QuestionPosition.Y - GameSceneLayout.QuestionPill.Y / 2f;
        Assert.InRange(rest.X, -Camera.ScreenWidth / 2f + half, Camera.ScreenWidth / 2f - half);
        Assert.InRange(rest.Y, -Camera.ScreenHeight / 2f + half, top - half);
        foreach (var (name, centre, size) in Covered(play))
            Assert.False(Overlap(rest, side, centre, size), $"{game}: let go at ({x}, {y}), the tile rests at {rest} on the {name}");
        // A release away from every place must not count as a wrong answer either.
        Assert.Empty(play.Sent([.. GamePlay.WrongSends]));
    }

    [Theory]
    [InlineData(FirstLetter, 450f, -120f)]
    [InlineData(Spelling, 450f, 150f)]
    public void A_tile_let_go_on_a_clear_spot_stays_there(string game, float x, float y)
    {
        var (play, tile, _, letGo) = Start(game);
        using var __ = play;
        var at = new Vector3(x, y, 0f) / Camera.PixelsPerUnit;

        letGo(at);

        // Exact equality, since a clear spot must not be adjusted at all.
        Assert.Equal(at, tile().Position);
    }

    /// <summary>
    /// The tile comes back as a function, so its position is read after the release, while the slot
    /// is settled before it.
    /// </summary>
    private static (GamePlay Play, Func<SceneObject> Tile, float Side, Action<Vector3> LetGo) Start(string game)
    {
        if (game == FirstLetter)
        {
            var first = FirstLetterPlay.WithWord("apple");
            var slot = first.WrongSlot;
            return (first, () => first.Letter(slot), FirstLetterLayout.ButtonSide, at => first.LetGo(slot, at));
        }
        var spell = SpellPlay.WithWord("cat");
        var tile = spell.TileWith('t');
        return (spell, () => spell.Tile(tile), SpellLayout.TileSide, at => spell.LetGo(tile, at));
    }

    // What a resting tile must not cover: the back button, the mascot and the game's picture card, where they are drawn.
    private static IEnumerable<(string Name, Vector2 Centre, float Size)> Covered(GamePlay play)
    {
        // Both games name their picture card "Word"; only its side differs.
        var card = play.Host.Find("Word")!;
        var cardSide = play is FirstLetterPlay ? FirstLetterLayout.PictureCardSide : SpellLayout.PictureCardSide;
        yield return ("back button", Ui(play.Host.Find(ObjectNames.BackButton)!.Position), GameSceneLayout.BackSize);
        // The mascot's height is in world units, unlike the other two sizes, so it is converted
        // here.
        yield return ("mascot", Ui(play.Host.Find(FeedbackObjects.CharacterName)!.Position), GameSceneLayout.MascotHeight * Camera.PixelsPerUnit);
        yield return ("picture card", Ui(card.Position), cardSide);
    }

    private static Vector2 Ui(Vector3 world) => new Vector2(world.X, world.Y) * Camera.PixelsPerUnit;

    /// <summary>
    /// Treats both pieces as squares around their centres. Sides of 100 and 200 overlap only if the
    /// centres are less than 150 apart on both axes; pieces that merely touch do not overlap.
    /// </summary>
    private static bool Overlap(Vector2 a, float aSide, Vector2 b, float bSide) =>
        MathF.Abs(a.X - b.X) < (aSide + bSide) / 2f && MathF.Abs(a.Y - b.Y) < (aSide + bSide) / 2f;
}
