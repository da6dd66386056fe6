using System.Numerics;
using Playtime.App;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Games.Letters;
using Playtime.Games.MissingNumber;
using Playtime.Tests.Games.Letters;
using Playtime.Tests.Games.MissingNumber;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.Kit;

/// <summary>
/// In every drag game, the right piece let go with its middle on the drawn target is taken there, and
/// one let go just off the drawn edge is not: what looks like a drop is judged as one.
/// </summary>
public sealed class DropReachTests
{
    /// <summary>Just inside the drawn edge, and a small finger's slip outside it, in UI units.</summary>
    private const float Inside = -3f;
    private const float Outside = 8f;

    public static TheoryData<string, float, float> Releases()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var game in (string[])["missing number", "first letter", "spelling"])
        {
            foreach (var degrees in (float[])[0f, 45f, 90f, 150f, 225f, 270f])
            {
                data.Add(game, degrees, Inside);
                data.Add(game, degrees, Outside);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Releases))]
    public void The_right_piece_counts_inside_the_drawn_target_and_not_just_off_its_edge(string game, float degrees, float beyondEdge)
    {
        var direction = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        using var board = DragBoard.Start(game);
        var edge = board.EdgeReach(direction);
        var at = board.Target.Position + new Vector3(direction * (edge + beyondEdge) / Camera.PixelsPerUnit, 0f);

        board.Host.ClearRecords();
        board.LetGo(at);

        var taken = board.Host.MessagesOf(MessageTypes.OnCorrect).Any();
        Assert.True(taken == (beyondEdge < 0f), $"{game}: let go {edge + beyondEdge:0.0} UI units out at {degrees} degrees (the edge at {edge:0.0}): taken {taken}");
    }

    /// <summary>One drag game's open target, its right piece, and how far its drawing reaches.</summary>
    private sealed class DragBoard(Kit.GamePlay play, SceneObject target, Func<Vector2, float> edgeReach, Action<Vector3> letGo) : IDisposable
    {
        public HeadlessHost Host => play.Host;

        public SceneObject Target => target;

        public float EdgeReach(Vector2 direction) => edgeReach(direction);

        public void LetGo(Vector3 at) => letGo(at);

        public static DragBoard Start(string game) => game switch
        {
            "missing number" => MissingNumber(),
            "first letter" => FirstLetter(),
            _ => Spelling(),
        };

        private static DragBoard MissingNumber()
        {
            var play = MissingNumPlay.Start();
            var box = play.Box(play.Game.pick1);
            return new DragBoard(play, box, d => RoundedSquareReach(d, MissingNumLayout.BoxSide / 2f, MissingNumLayout.BoxRadius), at =>
            {
                play.Slot(play.Game.pickbtn1).Position = at;
                play.Host.Engine.Messenger.Send(null, MessageTypes.DropNumber, play.Game.pickbtn1);
            });
        }

        private static DragBoard FirstLetter()
        {
            var play = FirstLetterPlay.WithWord("apple");
            var outline = PictureOutline.Of(ContentCatalogue.Shipped.Ui.EmptyBox);
            return new DragBoard(play, play.Gap, d => outline.Reach(d) * FirstLetterLayout.DropSide, at => play.LetGo(play.Game.answerPick, at));
        }

        private static DragBoard Spelling()
        {
            var play = SpellPlay.WithWord("cat");
            var outline = PictureOutline.Of(ContentCatalogue.Shipped.FrameLetters[0]);
            var tile = play.TileWith('a');
            return new DragBoard(play, play.Frame(1), d => outline.Reach(d) * SpellLayout.FrameSide, at => play.LetGo(tile, at));
        }

        // How far a rounded square of half side h and corner radius r reaches from its middle along d.
        private static float RoundedSquareReach(Vector2 d, float h, float r)
        {
            bool Inside(Vector2 p)
            {
                var q = Vector2.Abs(p);
                if (q.X > h || q.Y > h)
                    return false;
                var corner = new Vector2(h - r);
                return q.X <= corner.X || q.Y <= corner.Y || Vector2.Distance(q, corner) <= r;
            }
            var (low, high) = (0f, 2f * h);
            for (var i = 0; i < 40; i++)
            {
                var mid = (low + high) / 2f;
                if (Inside(d * mid))
                    low = mid;
                else
                    high = mid;
            }
            return low;
        }

        public void Dispose() => play.Dispose();
    }
}
