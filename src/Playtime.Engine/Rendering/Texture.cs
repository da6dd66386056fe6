namespace Playtime.Engine;

/// <summary>
/// A decoded image. The pixels are optional: the headless codec only reads the size, and a backend
/// may keep its own GPU copy and drop the bytes.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[]? rgba = null, byte[]? encoded = null)
    {
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        Rgba = rgba;
        Encoded = encoded;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Width * Height * 4 bytes, row by row from the top, or null when not decoded.</summary>
    public byte[]? Rgba { get; }

    /// <summary>The file bytes the texture came from, when kept.</summary>
    public byte[]? Encoded { get; }

    /// <summary>A slot a backend may use to attach its own handle (for example an uploaded GPU texture).</summary>
    public object? BackendHandle { get; set; }
}
