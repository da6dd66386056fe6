/*
 * Holds a line's end points, width and colours for drawing. Every setter goes through Drawable's
 * Set, which stores only a differing value and then marks a visual change, so writing a field
 * directly would leave the screen stale.
 */
using System.Numerics;

namespace Playtime.Engine;

/// <summary>A straight line between two world points, its colour blending from start to end.</summary>
public sealed class LineRenderer : Drawable
{
    private Vector3 _start;
    private Vector3 _end;
    private float _width = 0.1f;
    private Color32 _startColor = Color32.White;
    private Color32 _endColor = Color32.White;

    public Vector3 StartPosition
    {
        get => _start;
        set => Set(ref _start, value);
    }

    public Vector3 EndPosition
    {
        get => _end;
        set => Set(ref _end, value);
    }

    /// <summary>World units.</summary>
    public float Width
    {
        get => _width;
        // A negative, NaN or infinite width is replaced by the current one, which Set finds equal,
        // so nothing is redrawn.
        set => Set(ref _width, float.IsFinite(value) && value >= 0f ? value : _width);
    }

    public Color32 StartColor
    {
        get => _startColor;
        set => Set(ref _startColor, value);
    }

    public Color32 EndColor
    {
        get => _endColor;
        set => Set(ref _endColor, value);
    }
}
