using Playtime.Engine;

namespace Playtime.Desktop;

/// <summary>Holds log lines written before the engine (and so its log) exists, then passes everything on.</summary>
public sealed class DeferredLog
{
    private readonly List<string> _early = [];
    private DebugLog? _log;

    public void Write(string line)
    {
        if (_log is null)
            _early.Add(line);
        else
            _log.Write(line);
    }

    public void Attach(DebugLog log)
    {
        _log = log;
        foreach (var line in _early)
            log.Write(line);
        _early.Clear();
    }
}
