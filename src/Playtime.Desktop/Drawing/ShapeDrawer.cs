using System.Numerics;
using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>Lines with a colour blend and round ends, and rounded panels.</summary>
public static class ShapeDrawer
{
    private const int CornerSegments = 12;

    public static void Draw(LineRenderer line)
    {
        var from = VirtualScreen.FromWorld(line.StartPosition);
        var to = VirtualScreen.FromWorld(line.EndPosition);
        var width = VirtualScreen.FromWorld(line.Width);
        if (width <= 0f)
            return;
        var start = line.StartColor.Multiply(line.Color).ToRaylib();
        var end = line.EndColor.Multiply(line.Color).ToRaylib();
        var along = to - from;
        // Normalizing a zero-length vector gives NaN corners, so a line shorter than about 0.001
        // pixel skips the quad and shows as a dot made by its end circles.
        if (along.LengthSquared() > 1e-6f)
        {
            // A quarter turn of the direction, half a width long: from (0,0) to (10,0) at width 4
            // it is (0,2), giving corners 2 pixels either side.
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width / 2f);
            Quad(from + side, from - side, to - side, to + side, start, start, end, end);
        }
        Raylib.DrawCircleV(from, width / 2f, start);
        Raylib.DrawCircleV(to, width / 2f, end);
    }

    public static Look LookOf(LineRenderer line)
    {
        var from = VirtualScreen.FromWorld(line.StartPosition);
        var to = VirtualScreen.FromWorld(line.EndPosition);
        var width = VirtualScreen.FromWorld(line.Width);
        if (width <= 0f)
            return default;
        var half = width / 2f;
        // Half a width of padding on each side takes in the round ends: (10,10) to (30,10) at
        // width 4 spans 8..32 by 8..12.
        var box = Look.Box(MathF.Min(from.X, to.X) - half, MathF.Min(from.Y, to.Y) - half, MathF.Max(from.X, to.X) + half, MathF.Max(from.Y, to.Y) + half);
        var start = line.StartColor.Multiply(line.Color);
        var end = line.EndColor.Multiply(line.Color);
        // The end points go in beside the box because both diagonals of a box share that box.
        return new Look(box, new Vector4(from, to.X, to.Y), width, null, start, end, 0, false);
    }

    public static Look LookOf(RoundedPanel panel)
    {
        var size = VirtualScreen.FromWorld(panel.GetWorldSize());
        if (size.X <= 0f || size.Y <= 0f || panel.Color.A == 0)
            return default;
        var centre = VirtualScreen.FromWorld(panel.SceneObject.Position);
        var radius = VirtualScreen.FromWorld(panel.CornerRadius * MathF.Abs(panel.SceneObject.LossyScale.X));
        var box = new Vector4(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        return new Look(box, box, radius, null, panel.Color, default, 0, false);
    }

    /// <summary>
    /// What an opaque rounded panel paints fully, from its look: the band across between the rounded
    /// corners and the band down between them (virtual-screen boxes); null when it lets anything show through.
    /// </summary>
    public static (Vector4 Wide, Vector4 Tall)? CoversOf(in Look look)
    {
        if (look.IsEmpty || look.First.A != 255)
            return null;
        var box = look.Shape;
        // As the drawing rounds it: no corner is wider than half the panel's shorter side.
        var radius = Math.Clamp(look.Extra, 0f, MathF.Min(box.Z, box.W) / 2f);
        return (new Vector4(box.X, box.Y + radius, box.Z, box.W - 2f * radius), new Vector4(box.X + radius, box.Y, box.Z - 2f * radius, box.W));
    }

    public static void Draw(RoundedPanel panel)
    {
        var size = VirtualScreen.FromWorld(panel.GetWorldSize());
        if (size.X <= 0f || size.Y <= 0f || panel.Color.A == 0)
            return;
        var centre = VirtualScreen.FromWorld(panel.SceneObject.Position);
        var radius = VirtualScreen.FromWorld(panel.CornerRadius * MathF.Abs(panel.SceneObject.LossyScale.X));
        // raylib wants the radius as a share of half the shorter side: radius 20 on a 200 by 100
        // panel gives 0.4, and 1 is the roundest.
        var roundness = Math.Clamp(2f * radius / MathF.Min(size.X, size.Y), 0f, 1f);
        var rect = new Rectangle(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        Raylib.DrawRectangleRounded(rect, roundness, CornerSegments, panel.Color.ToRaylib());
    }

    // raylib has no per-vertex colour for shapes, so the blended quad goes straight to its batch.
    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd)
    {
        Rlgl.Begin(DrawMode.Triangles);
        // Both triangles share the diagonal a-c, so the corners must come in order around the
        // outline.
        Triangle(a, b, c, ca, cb, cc);
        Triangle(a, c, d, ca, cc, cd);
        Rlgl.End();
    }

    // The batch culls back faces: every triangle must turn counter-clockwise as seen on the screen.
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        // With y down, a positive cross product means clockwise on screen: (0,0), (10,0), (0,10)
        // gives 100, so b and c swap, each keeping its colour.
        var turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        Vertex(a, ca);
        if (turn < 0f)
        {
            Vertex(b, cb);
            Vertex(c, cc);
        }
        else
        {
            Vertex(c, cc);
            Vertex(b, cb);
        }
    }

    private static void Vertex(Vector2 at, Color color)
    {
        // The colour is batch state that applies to the vertices after it, so it must be set
        // first.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(at.X, at.Y);
    }
}
