using System.Collections.Concurrent;
using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// Pictures decoded ahead of their upload, on up to four threads: the first scene's while the window
/// opens, and the ones a later frame shows for the first time, all together before it is drawn.
/// </summary>
public sealed class PicturePreparer : IDisposable
{
    // More threads decode no faster under the window's start-up, and each one adds a stack and a malloc arena.
    private const int Workers = 4;

    private readonly ConcurrentDictionary<object, DecodedPicture> _prepared = new();

    /// <summary>Prepared pictures not taken for upload yet.</summary>
    public int Count => _prepared.Count;

    public bool Has(object key) => _prepared.ContainsKey(key);

    /// <summary>Decodes the pictures together; one that cannot be read is left out, and decoded again when it is drawn.</summary>
    public void Prepare(IEnumerable<(object Key, Sprite Sprite)> pictures)
    {
        var distinct = pictures.DistinctBy(p => p.Key).ToArray();
        Parallel.ForEach(distinct, new ParallelOptions { MaxDegreeOfParallelism = Workers }, picture =>
        {
            if (DecodedPicture.Decode(picture.Sprite) is { } decoded)
                _prepared[picture.Key] = decoded;
        });
    }

    /// <summary>The prepared picture of this key, handed over once.</summary>
    public bool TryTake(object key, out DecodedPicture decoded) => _prepared.TryRemove(key, out decoded);

    /// <summary>Every prepared picture, handed over.</summary>
    public IEnumerable<(object Key, DecodedPicture Picture)> TakeAll()
    {
        foreach (var key in _prepared.Keys.ToArray())
        {
            if (_prepared.TryRemove(key, out var decoded))
                yield return (key, decoded);
        }
    }

    public void Dispose()
    {
        foreach (var decoded in _prepared.Values)
            Raylib.UnloadImage(decoded.Image);
        _prepared.Clear();
    }
}
