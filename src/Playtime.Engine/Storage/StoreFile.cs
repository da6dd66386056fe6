using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Playtime.Engine;

/// <summary>
/// Loads and saves one store's JSON file: the engine's own stores, and any the app keeps beside them.
/// What is on disk is untrusted: anything unreadable, oversized or malformed is set aside and the
/// store starts from defaults, with one log line.
/// </summary>
public sealed class StoreFile<T>
    where T : class
{
    internal const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly string _path;
    private readonly string _description;
    private readonly DebugLog _log;
    private readonly JsonTypeInfo<T> _typeInfo;
    private readonly bool _writable;
    private bool _saveFailureLogged;

    public StoreFile(string path, string description, DebugLog log, JsonTypeInfo<T> typeInfo, bool writable = true)
    {
        _path = path;
        _description = description;
        _log = log;
        _typeInfo = typeInfo;
        _writable = writable;
    }

    /// <summary>Null when there is no usable file: the store starts from defaults.</summary>
    public T? Load()
    {
        if (!File.Exists(_path))
            return null;

        var data = TryRead();
        if (data is null && _writable)
            SetAside();
        else if (data is null)
            _log.Write($"{_description} was damaged; started afresh without saving");
        return data;
    }

    /// <summary>
    /// Never throws: a failed save is logged once until a save succeeds again. A file larger than
    /// <see cref="Load"/> accepts is never written, so one oversized value can never cost the rest of
    /// the store on the next start: the last good file stays.
    /// </summary>
    public bool Save(T data)
    {
        if (!_writable)
            return true;
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(data, _typeInfo);
            if (bytes.Length > MaxFileBytes)
                return Failed($"{bytes.Length} bytes, more than the {MaxFileBytes} it may hold; the last saved file stays");
            AtomicFile.WriteAllBytes(_path, bytes);
            _saveFailureLogged = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
                                              or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return Failed(exception.Message);
        }
    }

    private bool Failed(string why)
    {
        if (!_saveFailureLogged)
            _log.Write($"{_description} could not be saved: {why}");
        _saveFailureLogged = true;
        return false;
    }

    private T? TryRead()
    {
        try
        {
            if (new FileInfo(_path).Length > MaxFileBytes)
                return null;
            return JsonSerializer.Deserialize(WithoutByteOrderMark(File.ReadAllBytes(_path)), _typeInfo);
        }
        catch (Exception exception) when (exception is JsonException or IOException
                                              or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    // An editor may save the file with a UTF-8 byte-order mark; it is still valid JSON, which the
    // serializer's byte reader would refuse.
    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes;

    private void SetAside()
    {
        try
        {
            var aside = AtomicFile.MoveAside(_path);
            _log.Write($"{_description} was damaged; kept it as {Path.GetFileName(aside)} and started afresh");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Write($"{_description} was damaged and could not be set aside; started afresh");
        }
    }
}
