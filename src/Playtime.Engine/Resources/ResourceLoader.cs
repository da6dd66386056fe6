namespace Playtime.Engine;

/// <summary>
/// Loads clips and sprites by slash path without extension below the assets folder
/// ("audio/fx/correct" finds audio/fx/correct.ogg or .wav). A path with nothing usable behind it gives
/// an empty clip or sprite, logged once; results are cached by path.
/// </summary>
public sealed class ResourceLoader
{
    private static readonly string[] ClipExtensions = [".ogg", ".wav"];
    private static readonly string[] SpriteExtensions = [".png"];

    private readonly DebugLog _log;
    private readonly IImageCodec? _codec;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    /// <param name="codec">When given, sprites carry a decoded texture; without one only their size is read.</param>
    public ResourceLoader(string assetsRoot, DebugLog log, IImageCodec? codec = null)
    {
        AssetsRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetsRoot));
        _log = log;
        _codec = codec;
    }

    public string AssetsRoot { get; }

    public AudioClip LoadClip(string path)
    {
        path ??= string.Empty;
        lock (_gate)
        {
            if (!_clips.TryGetValue(path, out var clip))
                _clips[path] = clip = ReadClip(path);
            return clip;
        }
    }

    public Sprite LoadSprite(string path)
    {
        path ??= string.Empty;
        lock (_gate)
        {
            if (!_sprites.TryGetValue(path, out var sprite))
                _sprites[path] = sprite = ReadSprite(path);
            return sprite;
        }
    }

    /// <summary>
    /// The full path of the first of path + extension that exists below the root, or null; a path that
    /// would leave the root counts as not found.
    /// </summary>
    public string? FindFile(string path, params string[] extensions)
    {
        if (!ResourcePath.TryResolve(AssetsRoot, path, out var basePath))
            return null;
        foreach (var extension in extensions)
        {
            var candidate = extension.Length == 0 || extension[0] == '.'
                ? basePath + extension
                : basePath + "." + extension;
            if (File.Exists(candidate))
                return candidate;
        }

        return null;
    }

    private AudioClip ReadClip(string path)
    {
        var file = FindFile(path, ClipExtensions);
        if (file is null)
            return NotFound(path, AudioClip.Empty(path));

        var length = ReadHeader(file, stream =>
            file.EndsWith(".ogg", StringComparison.Ordinal) ? OggReader.Length(stream) : WavReader.Length(stream));
        return length is { } seconds
            ? new AudioClip(path, seconds, file)
            : Damaged(path, file, AudioClip.Empty(path));
    }

    private Sprite ReadSprite(string path)
    {
        var file = FindFile(path, SpriteExtensions);
        if (file is null)
            return NotFound(path, Sprite.Empty(path));

        if (ReadHeader(file, PngReader.Size) is not { } size)
            return Damaged(path, file, Sprite.Empty(path));
        Texture? texture = null;
        if (_codec is not null && (texture = ReadTexture(file)) is null)
            return Damaged(path, file, Sprite.Empty(path));
        return new Sprite(Path.GetFileNameWithoutExtension(file), path, size.Width, size.Height, file, texture);
    }

    private Texture? ReadTexture(string file)
    {
        try
        {
            return _codec!.Decode(File.ReadAllBytes(file));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static T? ReadHeader<T>(string file, Func<Stream, T?> read)
        where T : struct
    {
        try
        {
            using var stream = File.OpenRead(file);
            return read(stream);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private T NotFound<T>(string path, T empty)
    {
        _log.Write($"resource not found: {ResourcePath.ForLog(path)}");
        return empty;
    }

    private T Damaged<T>(string path, string file, T empty)
    {
        _log.Write($"resource could not be read: {ResourcePath.ForLog(path)}{Path.GetExtension(file)}");
        return empty;
    }
}
