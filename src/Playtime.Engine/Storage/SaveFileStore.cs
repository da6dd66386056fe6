namespace Playtime.Engine;

/// <summary>Int values by key, kept across runs in a JSON file (the music switch lives here).</summary>
public sealed class SaveFileStore : IDisposable
{
    private readonly StoreFile<SaveFileData> _file;
    private readonly Dictionary<string, int> _ints;
    private readonly object _gate = new();
    private bool _dirty;

    /// <param name="writable">False: the file is read but never written; changes stay in memory.</param>
    public SaveFileStore(string filePath, DebugLog log, bool writable = true)
    {
        _file = new StoreFile<SaveFileData>(filePath, "save file", log, StoreJsonContext.Default.SaveFileData, writable);
        _ints = new Dictionary<string, int>(_file.Load()?.Ints ?? []);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
            return _ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        lock (_gate)
        {
            _ints[key] = value;
            _dirty = true;
        }
    }

    public bool Exists(string key)
    {
        lock (_gate)
            return _ints.ContainsKey(key);
    }

    /// <summary>Writes the file now.</summary>
    public void Save()
    {
        lock (_gate)
            _dirty = !_file.Save(new SaveFileData { Ints = new(_ints) });
    }

    /// <summary>Writes the file if anything changed since the last save.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            if (_dirty)
                Save();
        }
    }

    public void Dispose() => Flush();
}
