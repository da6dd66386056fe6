namespace Playtime.Engine;

/// <summary>
/// Int, float and string values by key, kept across runs in a JSON file. Setting a key replaces any
/// value of another kind under it. Changes are written by <see cref="Save"/>, <see cref="Flush"/> or
/// on dispose.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly StoreFile<PreferenceData> _file;
    private readonly Dictionary<string, int> _ints;
    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, string> _strings;
    private readonly object _gate = new();
    private bool _dirty;

    /// <param name="writable">False: the file is read but never written; changes stay in memory.</param>
    public PreferenceStore(string filePath, DebugLog log, bool writable = true)
    {
        _file = new StoreFile<PreferenceData>(filePath, "preferences file", log, StoreJsonContext.Default.PreferenceData, writable);
        var data = _file.Load();
        _ints = new Dictionary<string, int>(data?.Ints ?? []);
        _floats = new Dictionary<string, float>(data?.Floats ?? []);
        _strings = new Dictionary<string, string>();
        foreach (var (key, value) in data?.Strings ?? [])
        {
            if (value is not null)
                _strings[key] = value;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
            return _ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate)
            return _floats.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
            return _strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        lock (_gate)
        {
            RemoveUnlocked(key);
            _ints[key] = value;
            _dirty = true;
        }
    }

    public void SetFloat(string key, float value)
    {
        lock (_gate)
        {
            RemoveUnlocked(key);
            _floats[key] = value;
            _dirty = true;
        }
    }

    public void SetString(string key, string value)
    {
        lock (_gate)
        {
            RemoveUnlocked(key);
            _strings[key] = value ?? string.Empty;
            _dirty = true;
        }
    }

    /// <summary>A snapshot of the keys that hold an int, in no particular order.</summary>
    public string[] IntKeys()
    {
        lock (_gate)
            return [.. _ints.Keys];
    }

    public bool HasKey(string key)
    {
        lock (_gate)
            return _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
            _dirty |= RemoveUnlocked(key);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _ints.Count + _floats.Count + _strings.Count > 0;
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
        }
    }

    /// <summary>Writes the file now.</summary>
    public void Save()
    {
        lock (_gate)
        {
            var data = new PreferenceData
            {
                Ints = new(_ints),
                Floats = new(_floats),
                Strings = _strings.ToDictionary(pair => pair.Key, pair => (string?)pair.Value),
            };
            _dirty = !_file.Save(data);
        }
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

    private bool RemoveUnlocked(string key) =>
        _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);
}
