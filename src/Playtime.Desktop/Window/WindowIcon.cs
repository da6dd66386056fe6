using Playtime.Desktop.Drawing;
using Raylib_cs;

namespace Playtime.Desktop.Window;

/// <summary>
/// The mascot as the window's icon (on X11 the window's _NET_WM_ICON), so that task bars and window
/// switchers show the cat instead of a blank or generic picture. The picture is decoded and scaled on any
/// thread while the window opens; only handing it over needs the window's thread. A missing or damaged
/// picture leaves the window without an icon, with one log line.
/// </summary>
public sealed unsafe class WindowIcon : IDisposable
{
    /// <summary>The picture, below the assets folder: the same one the desktop entry's icons are made from.</summary>
    public static readonly string RelativePath = Path.Combine("images", "mascot", "idle.png");

    /// <summary>Sizes handed to the window layer; it picks or scales the one each place needs.</summary>
    public static readonly int[] Sizes = [32, 64, 128];

    private const int LargestSource = 2048;

    private readonly Image[] _images;

    private WindowIcon(Image[] images) => _images = images;

    /// <summary>Null when the picture cannot be used (logged).</summary>
    public static WindowIcon? Load(string assetsFolder, Action<string> log)
    {
        byte[] png;
        try
        {
            png = File.ReadAllBytes(Path.Combine(assetsFolder, RelativePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"window: no icon, {RelativePath} could not be read ({e.Message})");
            return null;
        }
        if (!PngHeader.TryReadSize(png, out var width, out var height) || width > LargestSource || height > LargestSource
            || PngCheck.Problem(png) is not null)
        {
            log($"window: no icon, {RelativePath} is not a usable PNG picture");
            return null;
        }
        var source = Raylib.LoadImageFromMemory(".png", png);
        if (source.Data == null)
        {
            log($"window: no icon, {RelativePath} did not decode");
            return null;
        }
        try
        {
            Raylib.ImageFormat(ref source, PixelFormat.UncompressedR8G8B8A8);
            var images = new Image[Sizes.Length];
            for (var i = 0; i < Sizes.Length; i++)
            {
                images[i] = Raylib.ImageCopy(source);
                Raylib.ImageResize(ref images[i], Sizes[i], Sizes[i]);
            }
            return new WindowIcon(images);
        }
        finally
        {
            Raylib.UnloadImage(source);
        }
    }

    /// <summary>On the window's thread, once it is open; the window layer keeps its own copy.</summary>
    public void Apply()
    {
        fixed (Image* first = _images)
            Raylib.SetWindowIcons(first, _images.Length);
    }

    public void Dispose()
    {
        for (var i = 0; i < _images.Length; i++)
        {
            if (_images[i].Data != null)
                Raylib.UnloadImage(_images[i]);
            _images[i] = default;
        }
    }
}
