/*
 * Checks the camera's two letterbox steps: fitting the virtual screen into a window, then mapping
 * a window pixel back through that viewport.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Desktop.Tests;

/// <summary>The window maps the mouse through the engine's letterbox; these are the window sizes it meets.</summary>
public sealed class LetterboxTests
{
    private readonly Camera _camera = new();

    /// <summary>
    /// The smaller ratio sets the scale: 640 x 1000 gives min(640/1280, 1000/720) = 0.5, so the
    /// picture is 360 high and (1000 - 360) / 2 = 320 is left above it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(2560, 1440, 2f, 0f, 0f)]
    [InlineData(2560, 720, 1f, 640f, 0f)]
    [InlineData(640, 1000, 0.5f, 0f, 320f)]
    public void The_virtual_screen_fills_the_window_as_far_as_it_fits_centred(int width, int height, float scale, float x, float y)
    {
        Assert.Equal(new Viewport(x, y, scale), _camera.GetViewport(width, height));
    }

    /// <summary>
    /// In the last row y is 720 - (320 - 320) / 0.5 = 720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 0f, 720f)]
    [InlineData(1280, 720, 1280f, 720f, 1280f, 0f)]
    [InlineData(2560, 720, 640f, 360f, 0f, 360f)]
    [InlineData(640, 1000, 320f, 320f, 640f, 720f)]
    public void A_window_pixel_maps_to_a_virtual_pixel_counted_from_the_bottom_left(
        int width, int height, float windowX, float windowY, float virtualX, float virtualY)
    {
        var viewport = _camera.GetViewport(width, height);

        Assert.Equal(new Vector2(virtualX, virtualY), _camera.WindowToScreen(new Vector2(windowX, windowY), viewport));
    }
}
