namespace Playtime.Engine;

/// <summary>A sound by path, with its real length so that timing is the same in the window and in tests.</summary>
public sealed class AudioClip
{
    public AudioClip(string path, float length, string? filePath)
    {
        Path = path ?? string.Empty;
        Length = float.IsFinite(length) && length > 0f ? length : 0f;
        FilePath = filePath;
    }

    public string Path { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public string? FilePath { get; }

    /// <summary>Plays nothing: there was no file behind the path.</summary>
    public bool IsEmpty => FilePath is null;

    public static AudioClip Empty(string path) => new(path, 0f, null);

    public override string ToString() => Path;
}
