using Playtime.Engine;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// A hash of everything the renderer reads from the draw list. The engine reports a change on every
/// frame in which any animated component is enabled, even an idle one; when the fingerprint is the
/// same as the last drawn frame's, the picture would be the same, so no frame is drawn.
/// </summary>
public static class DrawListFingerprint
{
    public static int Compute(IReadOnlyList<Drawable> drawList)
    {
        var hash = new HashCode();
        hash.Add(drawList.Count);
        foreach (var drawable in drawList)
        {
            hash.Add(drawable);
            hash.Add(drawable.Color);
            hash.Add(drawable.SceneObject.Position);
            hash.Add(drawable.SceneObject.LossyScale);
            AddOwnState(ref hash, drawable);
        }
        return hash.ToHashCode();
    }

    private static void AddOwnState(ref HashCode hash, Drawable drawable)
    {
        switch (drawable)
        {
            case SpriteRenderer sprite:
                hash.Add(sprite.Sprite);
                hash.Add(sprite.GetWorldSize());
                hash.Add(sprite.FlipX);
                break;
            case UiImage image:
                hash.Add(image.Sprite);
                hash.Add(image.GetWorldSize());
                break;
            case TextLabel label:
                hash.Add(label.Text);
                hash.Add(label.FontSize);
                hash.Add(label.Alignment);
                hash.Add(label.Bold);
                hash.Add(label.Size);
                break;
            case LineRenderer line:
                hash.Add(line.StartPosition);
                hash.Add(line.EndPosition);
                hash.Add(line.Width);
                hash.Add(line.StartColor);
                hash.Add(line.EndColor);
                break;
            case RoundedPanel panel:
                hash.Add(panel.Size);
                hash.Add(panel.CornerRadius);
                break;
            case ParticleBurst burst:
                // A playing burst moves every frame; only a stopped one is still.
                hash.Add(burst.IsStopped ? 0 : Environment.TickCount64);
                break;
            default:
                hash.Add(Environment.TickCount64);
                break;
        }
    }
}
