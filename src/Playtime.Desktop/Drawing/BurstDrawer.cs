using System.Numerics;
using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// A celebration burst as confetti: stars, diamonds and dots in the burst's colours, each spinning as
/// it flies and fading with the alpha the engine gives it. Each piece has a thin white rim, so it reads
/// on a pale board, a green hill or a coloured card alike.
/// </summary>
public static class BurstDrawer
{
    private const int StarPoints = 5;
    private const float InnerRadius = 0.45f;
    private const float SpinDegreesPerSecond = 240f;
    private const float StarReach = 1.3f;

    /// <summary>A dot's radius, as a share of the piece's.</summary>
    private const float CircleShare = 0.7f;

    /// <summary>The rim, as a share of the piece's radius.</summary>
    private const float Rim = 0.22f;

    private static readonly Vector2[] Star = new Vector2[StarPoints * 2 + 2];

    public static void Draw(ParticleBurst burst) => Draw(burst, null);

    /// <summary>Draws the pieces whose box overlaps <paramref name="within"/> (a virtual-screen box), or every piece when it is null.</summary>
    public static void Draw(ParticleBurst burst, Vector4? within)
    {
        if (burst.IsStopped)
            return;
        var particles = burst.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            if (!p.IsAlive || p.Color.A == 0)
                continue;
            var at = VirtualScreen.FromWorld(p.Position);
            var radius = VirtualScreen.FromWorld(p.Size) / 2f;
            if (within is { } box && !RedrawPlanner.Overlaps(PieceBox(i, at, radius), box))
                continue;
            var spin = (i % 2 == 0 ? 1f : -1f) * SpinDegreesPerSecond * p.Age + i * 37f;
            var tint = p.Color.Multiply(burst.Color);
            // Every fourth piece lighter, so that a one-colour burst still sparkles.
            if (burst.Palette is not { Length: > 1 } && i % 4 == 3)
                tint = Color32.Lerp(tint, Color32.White.WithAlpha(tint.A), 0.45f);
            var rim = Color32.White.WithAlpha(tint.A).ToRaylib();
            DrawPiece(i, at, radius * (1f + Rim), spin, rim);
            DrawPiece(i, at, radius, spin, tint.ToRaylib());
        }
    }

    private static void DrawPiece(int index, Vector2 at, float radius, float spin, Color color)
    {
        switch (index % 3)
        {
            case 0:
                DrawStar(at, radius * StarReach, spin, color);
                break;
            case 1:
                Raylib.DrawPoly(at, 4, radius, spin, color);
                break;
            default:
                Raylib.DrawCircleV(at, radius * CircleShare, color);
                break;
        }
    }

    /// <summary>The box around every live piece (a star reaches furthest); a playing burst moves every frame.</summary>
    public static Look LookOf(ParticleBurst burst)
    {
        if (burst.IsStopped)
            return default;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        var particles = burst.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            if (!p.IsAlive || p.Color.A == 0)
                continue;
            var box = PieceBox(i, VirtualScreen.FromWorld(p.Position), VirtualScreen.FromWorld(p.Size) / 2f);
            left = MathF.Min(left, box.X);
            top = MathF.Min(top, box.Y);
            right = MathF.Max(right, box.X + box.Z);
            bottom = MathF.Max(bottom, box.Y + box.W);
        }
        return left > right ? new Look(default, default, 0f, null, default, default, 0, true) : new Look(Look.Box(left, top, right, bottom), default, 0f, null, default, default, 0, true);
    }

    /// <summary>
    /// The box of each live piece, in the order they are drawn: confetti flies apart, so the pieces'
    /// own small boxes hold far fewer pixels than the box around them all. False for a stopped burst.
    /// </summary>
    public static bool PieceBoxes(ParticleBurst burst, List<Vector4> into)
    {
        into.Clear();
        if (burst.IsStopped)
            return false;
        var particles = burst.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            if (p.IsAlive && p.Color.A != 0)
                into.Add(PieceBox(i, VirtualScreen.FromWorld(p.Position), VirtualScreen.FromWorld(p.Size) / 2f));
        }
        return true;
    }

    /// <summary>Every pixel piece <paramref name="index"/> paints, rim included, however it has spun: as far as its shape reaches.</summary>
    private static Vector4 PieceBox(int index, Vector2 at, float radius)
    {
        var reach = radius * (1f + Rim) * (index % 3) switch
        {
            0 => StarReach,
            1 => 1f,
            _ => CircleShare,
        };
        return new Vector4(at.X - reach, at.Y - reach, 2f * reach, 2f * reach);
    }

    private static void DrawStar(Vector2 centre, float radius, float degrees, Color color)
    {
        Star[0] = centre;
        for (var k = 0; k <= StarPoints * 2; k++)
        {
            // Decreasing angles turn counter-clockwise on a y-down screen, as the fan needs.
            var angle = (degrees - 90f) * (MathF.PI / 180f) - k * MathF.PI / StarPoints;
            var r = k % 2 == 0 ? radius : radius * InnerRadius;
            Star[k + 1] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        Raylib.DrawTriangleFan(Star, Star.Length, color);
    }
}
