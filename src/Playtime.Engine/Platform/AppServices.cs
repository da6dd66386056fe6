namespace Playtime.Engine;

/// <summary>What the app asks of the platform: opening links, its version, a frame-rate target, the data directory, quitting.</summary>
public sealed class AppServices
{
    private static readonly string[] AllowedSchemes = ["http", "https", "mailto"];

    private readonly ILinkOpener? _opener;
    private readonly DebugLog _log;
    private int _targetFrameRate = 60;

    internal AppServices(ILinkOpener? opener, DebugLog log, string version, string? dataDirectory)
    {
        _opener = opener;
        _log = log;
        Version = string.IsNullOrWhiteSpace(version) ? "0.0.0" : version;
        DataDirectory = dataDirectory ?? string.Empty;
    }

    public string Version { get; }

    public string DataDirectory { get; }

    /// <summary>Frames per second the window aims at; kept within 1 to 240.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = Math.Clamp(value, 1, 240);
    }

    /// <summary>Set by <see cref="Quit"/>; the window closes at the end of the frame, headless hosts only record it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the platform to end the run; the stores are flushed as on any normal close.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        _log.Write("Quit requested");
    }

    /// <summary>Opens http, https and mailto links only; anything else is refused with a log line. True when handed to the opener.</summary>
    public bool OpenUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            _log.Write("Link refused: not an absolute address");
            return false;
        }

        if (!AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase))
        {
            _log.Write($"Link refused: scheme {uri.Scheme}");
            return false;
        }

        if (_opener is null)
        {
            _log.Write("Link not opened: no link opener");
            return false;
        }

        try
        {
            _opener.Open(url);
            return true;
        }
        catch (Exception exception)
        {
            _log.Write($"Link not opened: {exception.GetType().Name}");
            return false;
        }
    }
}
