/*
 * Checks what the engine draws, in which order, and when it asks to draw again. Each test builds a
 * small scene through Hosts.WithScene, keeps references to the components it made, then changes
 * them and reads engine.DrawList, Input.HitTest or NeedsRedraw. The redraw tests rely on a cycle
 * of MarkDrawn, one host frame, then a look at NeedsRedraw, so that each answer concerns that
 * frame alone. The last test covers how pixel and canvas sizes turn into world sizes.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Engine.Tests.Support;

namespace Playtime.Engine.Tests.Rendering;

public sealed class DrawListTests
{
    [Fact]
    public void The_draw_list_holds_active_drawables_by_sorting_order_then_hierarchy_order_and_follows_changes()
    {
        SpriteRenderer background = null!, piece = null!, hidden = null!;
        TextLabel label = null!;
        using var host = Hosts.WithScene(scene =>
        {
            label = scene.CreateObject("Label").AddComponent<TextLabel>();
            label.SortingOrder = 10;
            background = scene.CreateObject("Background").AddComponent<SpriteRenderer>();
            piece = scene.CreateObject("Piece").AddComponent<SpriteRenderer>();
            piece.SortingOrder = 5;
            hidden = scene.CreateObject("Hidden").AddComponent<SpriteRenderer>();
            hidden.SceneObject.SetActive(false);
        });
        var engine = host.Engine;

        // The label was created first but its order of 10 puts it last, after the piece at 5. The
        // background keeps the default order, and the inactive object is left out.
        Assert.Equal<Drawable>([background, piece, label], engine.DrawList);

        hidden.SceneObject.SetActive(true);
        piece.SortingOrder = 20;
        // The newly shown object shares the background's order and follows it because it was
        // created later. The piece, now at 20, passes the label at 10.
        Assert.Equal<Drawable>([background, hidden, label, piece], engine.DrawList);

        engine.Destroy(label.SceneObject);
        // The list is read only after a frame has run, so the test does not demand that the label
        // leaves it at the moment Destroy is called.
        host.Frame();
        Assert.Equal<Drawable>([background, hidden, piece], engine.DrawList);
    }

    /// <summary>
    /// Records what a lookup by name returns during Awake, which shows whether the object made just
    /// before can already be found under its new name.
    /// </summary>
    private sealed class FindsThePrevious : Component
    {
        public string? Previous;
        public SceneObject? Found;

        protected override void Awake() => Found = Previous is null ? null : Find(Previous);
    }

    [Fact]
    public void Copies_made_one_after_another_draw_and_hit_in_making_order_and_each_finds_the_one_before_as_it_wakes()
    {
        SceneObject template = null!, board = null!;
        using var host = Hosts.WithScene(scene =>
        {
            board = scene.CreateObject("Board");
            board.AddComponent<SpriteRenderer>();
            template = scene.CreateTemplate("Piece");
            template.AddComponent<SpriteRenderer>();
            template.AddComponent<BoxHitArea>().Size = new Vector2(4f, 4f);
            template.AddComponent<FindsThePrevious>();
        });
        var engine = host.Engine;
        // Reading the list before any copy exists means the later check covers a list that must
        // follow additions, not just one built for the first time.
        _ = engine.DrawList;

        var copies = new List<SceneObject>();
        for (var i = 0; i < 40; i++)
        {
            // The name to look for is set on the template before copying, because the copy needs
            // it when it wakes. Copy 3 looks for "Piece2", which was given that name right after
            // its own Instantiate call. The first copy has nothing to look for.
            template.GetComponent<FindsThePrevious>()!.Previous = i == 0 ? null : "Piece" + (i - 1);
            var copy = engine.Instantiate(template, Vector3.Zero);
            copy.Name = "Piece" + i;
            copies.Add(copy);
        }
        var child = engine.Instantiate(template, Vector3.Zero, board);

        // Skip(1) shifts the index by one: the item at index 0 is copies[1], so copies[i] is the
        // object made just before it. The first copy is left out because it has no predecessor.
        Assert.All(copies.Skip(1), (copy, i) => Assert.Same(copies[i], copy.GetComponent<FindsThePrevious>()!.Found));
        // The child was made last but comes straight after its parent, since equal orders follow
        // the hierarchy and not the time of creation. The template itself is not drawn.
        Assert.Equal([board, child, .. copies], engine.DrawList.Select(d => d.SceneObject));
        // The 40 copies and the child lie on the same spot, so the hit goes to the one drawn last.
        // The board has no hit area and cannot answer.
        Assert.Same(copies[^1], engine.Input.HitTest(Vector3.Zero));
    }

    [Fact]
    public void An_object_moved_behind_its_siblings_draws_and_hits_on_top_of_those_with_the_same_order()
    {
        SpriteRenderer a = null!, b = null!, c = null!, inner1 = null!, inner2 = null!;
        using var host = Hosts.WithScene(scene =>
        {
            a = scene.CreateObject("A").AddComponent<SpriteRenderer>();
            a.SceneObject.AddComponent<BoxHitArea>();
            b = scene.CreateObject("B").AddComponent<SpriteRenderer>();
            b.SceneObject.AddComponent<BoxHitArea>();
            c = scene.CreateObject("C").AddComponent<SpriteRenderer>();
            c.SortingOrder = 5;
            inner1 = scene.CreateObject("Inner1", c.SceneObject).AddComponent<SpriteRenderer>();
            inner2 = scene.CreateObject("Inner2", c.SceneObject).AddComponent<SpriteRenderer>();
        });
        var engine = host.Engine;
        // A and B overlap at the origin with equal orders, so the later sibling wins. C is drawn
        // above both but has no hit area.
        Assert.Same(b.SceneObject, engine.Input.HitTest(Vector3.Zero));

        a.SceneObject.SetAsLastSibling();
        inner1.SceneObject.SetAsLastSibling();

        // Hierarchy order is now B, C with Inner2 and Inner1, then A. C's order of 5 puts it at
        // the end and does not pass to its children, which stay among the default-order objects.
        Assert.Equal<Drawable>([b, inner2, inner1, a, c], engine.DrawList);
        Assert.Same(a.SceneObject, engine.Input.HitTest(Vector3.Zero));
    }

    [Fact]
    public void Redraw_is_needed_after_a_visible_change_and_not_after_a_quiet_frame()
    {
        TextLabel label = null!;
        using var host = Hosts.WithScene(scene => label = scene.CreateObject("Label").AddComponent<TextLabel>());
        var engine = host.Engine;
        // One frame and a MarkDrawn use up the redraw caused by building the scene, so the quiet
        // frame that follows is judged on its own.
        host.Frame();
        engine.MarkDrawn();

        host.Frame();
        Assert.False(engine.NeedsRedraw);

        // The actions run in turn on the same label, so each starts from what the earlier ones
        // left. The move has a distance to cover only because the second action put the label at x
        // = 1.
        var changes = new Action[]
        {
            () => label.Text = "3/5",
            () => label.SceneObject.LocalPosition = new Vector3(1, 0, 0),
            () => label.SceneObject.SetActive(false),
            () => label.SceneObject.MoveTo(Vector3.Zero, 1f),
        };
        foreach (var change in changes)
        {
            engine.MarkDrawn();
            change();
            host.Frame();
            Assert.True(engine.NeedsRedraw);
        }
    }

    [Fact]
    public void A_scene_asks_for_a_redraw_on_every_frame_its_animations_move_and_on_none_once_they_have_come_to_rest()
    {
        ParticleBurst burst = null!;
        Animator bob = null!;
        using var host = Hosts.WithScene(scene =>
        {
            burst = scene.CreateObject("Burst").AddComponent<ParticleBurst>();
            bob = scene.CreateObject("Bob").AddComponent<Animator>();
            // Bob ends at 1 s in the pose it started from. The state does not loop, so the
            // animator must come to rest then.
            bob.Add(new AnimationState("Bob", 1f)
            {
                PositionKeys = [new(0f, Vector3.Zero), new(0.5f, Vector3.UnitY), new(1f, Vector3.Zero)],
            });
            bob.DefaultState = "Bob";
            // A looping state whose pose never changes is a still picture.
            var hold = scene.CreateObject("Hold").AddComponent<Animator>();
            hold.Add(new AnimationState("Hold", 0.5f) { Loop = true, ScaleKeys = [new(0f, Vector3.One), new(0.5f, Vector3.One)] });
            hold.DefaultState = "Hold";
            scene.CreateObject("Pop").AddComponent<SpriteRenderer>().SceneObject.ScaleTo(Vector3.One * 2, 0.5f);
        });
        var engine = host.Engine;

        // Clears the flag, runs one frame and reports whether that frame alone asked for a redraw.
        bool RedrawAfterFrame()
        {
            engine.MarkDrawn();
            host.Frame();
            return engine.NeedsRedraw;
        }

        var frames = (int)MathF.Round(2f / host.FrameSeconds);
        var asked = Enumerable.Range(0, frames).Select(_ => RedrawAfterFrame()).ToList();
        // Frames up to about 0.6 s must ask for a redraw, as Bob is moving until 1 s. Frames after
        // about 1.2 s must not. Those in between are left unchecked, because the last movement
        // ends somewhere in that gap.
        var moving = (int)(0.6f / host.FrameSeconds);
        var resting = (int)(1.2f / host.FrameSeconds);

        Assert.All(asked.Take(moving), Assert.True);
        Assert.All(asked.Skip(resting), Assert.False);
        Assert.True(burst.IsStopped);
        Assert.False(bob.IsPlaying);

        burst.Play();
        Assert.True(RedrawAfterFrame());
        // The first frame could ask because of the Play call itself; the second shows that the
        // moving particles keep asking.
        Assert.True(RedrawAfterFrame());
    }

    [Fact]
    public void Sizes_in_an_object_s_own_units_become_world_sizes_through_its_scale()
    {
        UiImage image = null!;
        SpriteRenderer natural = null!;
        using var host = Hosts.WithScene(scene =>
        {
            var canvas = UiCanvas.Create(scene);
            image = scene.CreateObject("Tile", canvas).AddComponent<UiImage>();
            image.Size = new Vector2(144, 144);
            image.Sprite = new Sprite("apple", "images/apple", 200, 100, "apple.png");
            image.PreserveAspect = true;
            natural = scene.CreateObject("Picture").AddComponent<SpriteRenderer>();
            natural.Sprite = new Sprite("apple", "images/apple", 144, 72, "apple.png");
        });

        // Fitting a 200 by 100 picture into a 144 square with its aspect kept gives 144 by 72, and
        // the canvas scale turns that into 2 by 1. The plain sprite gets the same result from its
        // 144 by 72 pixels, so both work at 72 to a world unit.
        Assert.Equal(new Vector2(2, 1), image.GetWorldSize());
        Assert.Equal(new Vector2(2, 1), natural.GetWorldSize());
    }
}
