namespace Playtime.Engine;

/// <summary>A named picture. Names matter: several games read the word from a picture's name.</summary>
public sealed class Sprite
{
    public Sprite(string name, string path, int width, int height, string? filePath, Texture? texture = null)
    {
        Name = name ?? string.Empty;
        Path = path ?? string.Empty;
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        FilePath = filePath;
        Texture = texture;
    }

    public string Name { get; }

    /// <summary>The slash path below assets/ it was loaded by, without extension.</summary>
    public string Path { get; }

    /// <summary>Natural size in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    public string? FilePath { get; }

    public Texture? Texture { get; }

    /// <summary>Draws nothing: there was no file and no texture behind the path.</summary>
    public bool IsEmpty => FilePath is null && Texture is null;

    public static Sprite Empty(string path)
    {
        var name = (path ?? string.Empty).Split('/').LastOrDefault() ?? string.Empty;
        return new Sprite(name, path ?? string.Empty, 0, 0, null);
    }

    public override string ToString() => Name;
}
