using System.Numerics;
using Playtime.Engine;

namespace Playtime.Platform.Local;

/// <summary>A bar inside its track that grows from the track's left end, with rounded ends at every width.</summary>
internal static class FillBar
{
    /// <summary>Sets the bar to <paramref name="fraction"/> (clamped to 0 to 1) of the track's width; returns the bar's width.</summary>
    public static float Fill(RoundedPanel bar, float fraction, float trackWidth)
    {
        var width = trackWidth * Math.Clamp(fraction, 0f, 1f);
        bar.Size = new Vector2(width, bar.Size.Y);
        bar.CornerRadius = Math.Min(bar.Size.Y, width) / 2f;
        bar.SceneObject.LocalPosition = new Vector3((width - trackWidth) / 2f, bar.SceneObject.LocalPosition.Y, 0f);
        return width;
    }
}
