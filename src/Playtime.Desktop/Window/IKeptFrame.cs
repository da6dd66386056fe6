using System.Numerics;

namespace Playtime.Desktop.Window;

/// <summary>
/// Where a frame is drawn and kept until the next, so that a changed frame draws again only the
/// parts that changed, and how the kept frame reaches the window.
/// </summary>
public interface IKeptFrame : IDisposable
{
    /// <summary>Whether a frame has been drawn and kept.</summary>
    bool HasFrame { get; }

    /// <summary>Starts drawing into the kept frame; true when it still holds the last frame (same size), so that only changes need drawing.</summary>
    bool BeginFrame(int width, int height);

    void EndFrame();

    /// <summary>Starts showing the kept frame; a screenshot taken between this and <see cref="EndShow"/> reads what the window will show.</summary>
    void BeginShow();

    /// <summary>Shows the frame: only the changed boxes (window pixels from the top left), or all of it when null.</summary>
    void EndShow(IReadOnlyList<Vector4>? changed);

    /// <summary>The kept frame's pixels: RGBA, rows from the top, every alpha 255 (the window shows no transparency).</summary>
    byte[] ReadPixels();
}
