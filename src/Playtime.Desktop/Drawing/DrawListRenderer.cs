using System.Globalization;
using System.Numerics;
using Playtime.Desktop.Diagnostics;
using Playtime.Engine;
using Raylib_cs;
using Camera2D = Raylib_cs.Camera2D;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// Draws one frame: the engine's draw list, in its order, into the letterboxed virtual screen. Drawing
/// straight into the window through a scaling camera (rather than into a fixed 1280 x 720 texture)
/// keeps text and pictures sharp at any window size.
/// </summary>
public sealed class DrawListRenderer
{
    /// <summary>A soft lilac grey beside or above the screen at odd window sizes: calm next to every scene.</summary>
    private static readonly Color Bars = new(234, 230, 244, 255);
    private static readonly Color Backdrop = new(250, 246, 236, 255);

    /// <summary>What showing one more box costs, as an area in window pixels: boxes shown are merged below it.</summary>
    public const float ShowCost = 256f * 256f;

    /// <summary>At most this many boxes are shown after a frame drawn in parts.</summary>
    public const int MostShown = 8;

    private readonly SpriteDrawer _sprites;
    private readonly TextDrawer _text;
    private readonly FontLibrary _fonts;
    private readonly List<Vector4> _drawnPixels = [];
    private readonly List<Vector4> _pieces = [];
    private readonly RedrawCounts? _counts = RedrawCounts.FromEnvironment();
    private ColorBuffer? _stillBuffer;
    private StillLayers? _still;
    private readonly List<int> _meets = [];

    public DrawListRenderer(TextureCache textures, FontLibrary fonts)
    {
        Textures = textures;
        _sprites = new SpriteDrawer(textures);
        _text = new TextDrawer(fonts);
        _fonts = fonts;
    }

    public TextureCache Textures { get; }

    /// <summary>The window-pixel boxes (left, top, width, height) the last <see cref="DrawRegions"/> drew again.</summary>
    public IReadOnlyList<Vector4> DrawnPixels => _drawnPixels;

    /// <summary>For the start-up report: what the textures and fonts hold.</summary>
    public IEnumerable<string> Describe() =>
        _sprites.Describe().Concat(_fonts.Describe()).Append(string.Create(CultureInfo.InvariantCulture, $"still layers: {(_still?.Bytes ?? 0) / 1048576.0:F1} MiB"));

    public void Draw(IReadOnlyList<Drawable> drawList, Viewport viewport) => DrawWhole(drawList, viewport, settledOnly: null, counted: true);

    /// <summary>
    /// From now on, the drawables that hold still under moving ones are kept in a buffer of their own
    /// and boxes drawn again start from a copy of it (for a frame kept in the window's back buffer,
    /// which the copy goes into).
    /// </summary>
    public void KeepStillLayers()
    {
        _stillBuffer ??= new ColorBuffer();
        _still ??= new StillLayers(_stillBuffer);
    }

    /// <summary>Lets the still layers' buffer go (the window is about to close).</summary>
    public void ReleaseStillLayers() => _still?.Release();

    /// <summary>The drawables of the list over the whole screen: all of them, or only the settled ones when given how long each has held still.</summary>
    private void DrawWhole(IReadOnlyList<Drawable> drawList, Viewport viewport, IReadOnlyList<int>? settledOnly, bool counted)
    {
        Raylib.ClearBackground(Bars);
        var screen = ScreenPixels(viewport);
        Raylib.BeginScissorMode((int)screen.X, (int)screen.Y, (int)screen.Z, (int)screen.W);
        // A clear honours the scissor and costs far less than a screen-sized quad under software GL.
        Raylib.ClearBackground(Backdrop);
        Raylib.BeginMode2D(new Camera2D(new Vector2(viewport.X, viewport.Y), Vector2.Zero, 0f, viewport.Scale));
        var counts = counted ? _counts : null;
        counts?.BeginFrame(full: true, screen);
        for (var i = 0; i < drawList.Count; i++)
        {
            if (settledOnly is not null && !StillLayers.IsSettled(settledOnly[i]))
                continue;
            var drawable = drawList[i];
            if (counts is not null)
                Count(drawable, LookOf(drawable), screen, viewport);
            DrawOne(drawable, null);
        }
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        counts?.EndFrame();
    }

    /// <summary>
    /// Keeps the settled drawables as they look in this frame. They are drawn into the window's back
    /// buffer and copied from there, since software GL drawing into a buffer of its own can round a
    /// blended pixel of text a step differently; the kept frame is put aside first and copied back.
    /// </summary>
    private void KeepSettled(IReadOnlyList<Drawable> drawList, IReadOnlyList<Look> looks, IReadOnlyList<int> stillFor, Viewport viewport, (int Width, int Height) size)
    {
        using var aside = new ColorBuffer();
        aside.Fit(size.Width, size.Height);
        _stillBuffer!.Fit(size.Width, size.Height);
        if (!_stillBuffer.IsLoaded || !aside.IsLoaded)
        {
            // The GL gives no buffer: boxes are drawn layer by layer, as without the still layers.
            _still!.Release();
            _still = null;
            return;
        }
        aside.CopyFromWindow(0, 0, size.Width, size.Height);
        DrawWhole(drawList, viewport, settledOnly: stillFor, counted: false);
        _stillBuffer.CopyFromWindow(0, 0, size.Width, size.Height);
        aside.CopyToWindow(0, 0, size.Width, size.Height);
        _still!.Kept(drawList, looks, stillFor, viewport, size);
        _counts?.Kept();
    }

    /// <summary>
    /// Draws again only the regions (virtual-screen boxes) over the kept frame: each is cleared and
    /// every drawable whose look overlaps it is drawn, in order, clipped to it. The region is first
    /// widened to whole window pixels, and the drawables are picked by that wider box. Where a picture
    /// paints the whole region opaque (a background, the inside of a board, a card's face), the region
    /// starts from the topmost such picture, drawn unblended: nothing under it would show. Where the
    /// still layers hold every drawable in the region under the ones that move, it starts from a copy
    /// of them. A burst draws only its pieces that overlap the region. <paramref name="stillFor"/> is
    /// how many frames each drawable has looked the same, <paramref name="size"/> the window's.
    /// </summary>
    public void DrawRegions(IReadOnlyList<Drawable> drawList, IReadOnlyList<Look> looks, IReadOnlyList<Vector4> regions, Viewport viewport,
        (int Width, int Height) size, IReadOnlyList<int> stillFor)
    {
        var screen = ScreenPixels(viewport);
        _drawnPixels.Clear();
        if (_still is { } still)
        {
            still.BeginFrame(drawList, looks, viewport, size);
            if (still.KeepNow && regions.Count > 0)
                KeepSettled(drawList, looks, stillFor, viewport, size);
        }
        var settledPainted = 0f;
        var copied = false;
        _counts?.BeginFrame(full: false, screen);
        foreach (var region in regions)
        {
            var pixels = ToPixels(region, viewport, screen);
            if (pixels.Z <= 0f || pixels.W <= 0f)
                continue;
            _drawnPixels.Add(pixels);
            _counts?.Box(pixels);
            var covered = new Vector4((pixels.X - viewport.X) / viewport.Scale, (pixels.Y - viewport.Y) / viewport.Scale, pixels.Z / viewport.Scale, pixels.W / viewport.Scale);
            _meets.Clear();
            for (var i = 0; i < drawList.Count; i++)
            {
                if (!looks[i].IsEmpty && RedrawPlanner.Overlaps(looks[i].Bounds, covered))
                    _meets.Add(i);
            }
            var first = TopmostCover(drawList, looks, covered);
            var start = Math.Max(0, first);
            var onTop = drawList.Count;
            var fromCopy = _still is not null && _still.Serves(_meets, drawList.Count, out onTop) && first < onTop;
            var worthKeeping = _still is not null && StillLayers.SettledUnderneath(_meets, stillFor);
            Raylib.BeginScissorMode((int)pixels.X, (int)pixels.Y, (int)pixels.Z, (int)pixels.W);
            if (fromCopy)
            {
                // Drawn rather than copied with the GL's own copy, which would make it finish every box before the next.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
                _stillBuffer!.Draw((int)pixels.X, (int)pixels.Y, (int)pixels.Z, (int)pixels.W);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                _counts?.Copied(pixels.Z * pixels.W);
                start = onTop;
                copied = true;
            }
            else if (first < 0)
            {
                Raylib.ClearBackground(Backdrop);
            }
            Raylib.BeginMode2D(new Camera2D(new Vector2(viewport.X, viewport.Y), Vector2.Zero, 0f, viewport.Scale));
            foreach (var i in _meets)
            {
                if (i < start)
                    continue;
                if (_counts is not null)
                    Count(drawList[i], looks[i], pixels, viewport);
                if (i == first)
                {
                    DrawUnblended(drawList[i], covered);
                    continue;
                }
                // A copy of the still layers costs what the opaque cover it would stand in for costs: only what is blended over it counts.
                if (worthKeeping && StillLayers.IsSettled(stillFor[i]))
                    settledPainted += PixelsInside(looks[i].Bounds, pixels, viewport);
                DrawOne(drawList[i], covered);
            }
            Raylib.EndMode2D();
            Raylib.EndScissorMode();
        }
        _counts?.EndFrame();
        _still?.EndFrame(settledPainted, screen.Z * screen.W, copied);
        // Each box shown makes the GL finish its drawing and the window layer send a picture: showing
        // a few larger boxes costs less than showing many small ones.
        BoxMerge.MergeCheap(_drawnPixels, ShowCost);
        BoxMerge.MergeDownTo(_drawnPixels, MostShown);
    }

    /// <summary>For the redraw counts: the window pixels a drawable paints inside a box (a burst, each piece), and what it samples.</summary>
    private void Count(Drawable drawable, in Look look, Vector4 box, Viewport viewport)
    {
        if (look.IsEmpty)
            return;
        object? content = drawable switch
        {
            SpriteRenderer or UiImage => look.Content,
            TextLabel label => label.Bold ? "bold font" : "regular font",
            _ => null,
        };
        if (drawable is ParticleBurst burst && BurstDrawer.PieceBoxes(burst, _pieces))
        {
            var painted = 0f;
            foreach (var piece in _pieces)
                painted += PixelsInside(piece, box, viewport);
            _counts!.Drawn(painted, content);
            return;
        }
        var pixels = PixelsInside(look.Bounds, box, viewport);
        // A line paints a strip along its length, not its whole box.
        if (drawable is LineRenderer && look.Bounds.Z * look.Bounds.W > 0f)
            pixels *= MathF.Min(1f, look.Extra * (look.Bounds.Z + look.Bounds.W) / (look.Bounds.Z * look.Bounds.W));
        if (pixels > 0f)
            _counts!.Drawn(pixels, content);
    }

    private static float PixelsInside(Vector4 bounds, Vector4 box, Viewport viewport)
    {
        var left = viewport.X + bounds.X * viewport.Scale;
        var top = viewport.Y + bounds.Y * viewport.Scale;
        var width = MathF.Min(left + bounds.Z * viewport.Scale, box.X + box.Z) - MathF.Max(left, box.X);
        var height = MathF.Min(top + bounds.W * viewport.Scale, box.Y + box.W) - MathF.Max(top, box.Y);
        return width > 0f && height > 0f ? width * height : 0f;
    }

    /// <summary>
    /// The cover a box starts from paints every pixel of it opaque: blended or not, the pixels come
    /// out the same, and unblended the GL neither reads what is under them nor mixes it in.
    /// </summary>
    private void DrawUnblended(Drawable drawable, Vector4 within)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawOne(drawable, within);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The last drawable in the list that paints all of the box opaque (a picture's opaque part, a card's face), or -1.</summary>
    private int TopmostCover(IReadOnlyList<Drawable> drawList, IReadOnlyList<Look> looks, Vector4 box)
    {
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            if (looks[i].IsEmpty || !RedrawPlanner.Overlaps(looks[i].Bounds, box))
                continue;
            if (drawList[i] is RoundedPanel)
            {
                if (ShapeDrawer.CoversOf(looks[i]) is { } bands && (Contains(bands.Wide, box) || Contains(bands.Tall, box)))
                    return i;
            }
            else if (_sprites.CoverOf(drawList[i], looks[i]) is { } cover && Contains(cover, box))
            {
                return i;
            }
        }
        return -1;
    }

    private static bool Contains(Vector4 outer, Vector4 inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Z <= outer.X + outer.Z && inner.Y + inner.W <= outer.Y + outer.W;

    public Look LookOf(Drawable drawable) => drawable switch
    {
        SpriteRenderer sprite => SpriteDrawer.LookOf(sprite),
        UiImage image => SpriteDrawer.LookOf(image),
        TextLabel label => _text.LookOf(label),
        LineRenderer line => ShapeDrawer.LookOf(line),
        RoundedPanel panel => ShapeDrawer.LookOf(panel),
        ParticleBurst burst => BurstDrawer.LookOf(burst),
        _ => default,
    };

    /// <summary>The letterboxed screen in window pixels, as the full draw clips it.</summary>
    private static Vector4 ScreenPixels(Viewport viewport) => new(
        MathF.Round(viewport.X), MathF.Round(viewport.Y),
        MathF.Round(Engine.Camera.ScreenWidth * viewport.Scale), MathF.Round(Engine.Camera.ScreenHeight * viewport.Scale));

    /// <summary>A virtual-screen box as whole window pixels around it, one more on each side, within the screen.</summary>
    private static Vector4 ToPixels(Vector4 box, Viewport viewport, Vector4 screen)
    {
        var left = MathF.Max(screen.X, MathF.Floor(viewport.X + box.X * viewport.Scale) - 1f);
        var top = MathF.Max(screen.Y, MathF.Floor(viewport.Y + box.Y * viewport.Scale) - 1f);
        var right = MathF.Min(screen.X + screen.Z, MathF.Ceiling(viewport.X + (box.X + box.Z) * viewport.Scale) + 1f);
        var bottom = MathF.Min(screen.Y + screen.W, MathF.Ceiling(viewport.Y + (box.Y + box.W) * viewport.Scale) + 1f);
        return Look.Box(left, top, right, bottom);
    }

    /// <summary>Draws one drawable; a burst only its pieces that overlap <paramref name="within"/>, when given.</summary>
    private void DrawOne(Drawable drawable, Vector4? within)
    {
        switch (drawable)
        {
            case SpriteRenderer sprite:
                _sprites.Draw(sprite);
                break;
            case UiImage image:
                _sprites.Draw(image);
                break;
            case TextLabel label:
                _text.Draw(label);
                break;
            case LineRenderer line:
                ShapeDrawer.Draw(line);
                break;
            case RoundedPanel panel:
                ShapeDrawer.Draw(panel);
                break;
            case ParticleBurst burst:
                BurstDrawer.Draw(burst, within);
                break;
        }
    }
}
