using System.Runtime.InteropServices;
using Playtime.Engine;

namespace Playtime.Desktop.Platform;

/// <summary>
/// A logout, `kill`, Ctrl+C or the closing of the terminal it was started from ends the game as closing its window does: the quit is handed to the main
/// loop, which finishes its frame, and the stores (the day's counted play among them) are saved on the
/// way out. The signal's own default, an immediate end, is held back once; a second signal, for a game
/// that no longer answers, ends it at once.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    public ShutdownSignals(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            _registrations.Add(PosixSignalRegistration.Create(signal, context => OnSignal(engine, context)));
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }

    // Runs on a thread of its own: the engine is touched only through its main-thread queue.
    private void OnSignal(GameEngine engine, PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
            return;
        context.Cancel = true;
        var name = context.Signal.ToString();
        engine.MainThread.Post(() =>
        {
            engine.Log.Write($"{name} received; saving and closing");
            engine.App.Quit();
        });
    }
}
