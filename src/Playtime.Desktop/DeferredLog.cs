using Playtime.Engine;

namespace Playtime.Desktop;

/// <summary>Holds log lines written before the engine (and so its log) exists, then passes everything on. Any thread may write.</summary>
public sealed class DeferredLog
{
    private readonly List<string> _early = [];
    private readonly Lock _gate = new();
    private DebugLog? _log;

    public void Write(string line)
    {
        lock (_gate)
        {
            if (_log is null)
            {
                _early.Add(line);
                return;
            }
        }
        _log.Write(line);
    }

    public void Attach(DebugLog log)
    {
        lock (_gate)
        {
            _log = log;
            foreach (var line in _early)
                log.Write(line);
            _early.Clear();
        }
    }
}
