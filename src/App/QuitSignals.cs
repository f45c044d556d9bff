using System.Runtime.InteropServices;
namespace Vorna.App;

/// <summary>
/// Turns SIGTERM and SIGINT into a request to quit, which the main loop then carries out as the
/// Exit button does (the game's quit callbacks run, preferences are saved, the servers stop).
/// The signal arrives on another thread: it only sets a flag.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] _registrations;
    volatile bool _requested;

    public QuitSignals()
    {
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle), PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle)];
    }

    /// <summary>True once a signal asked the game to close.</summary>
    public bool Requested => _requested;

    void Handle(PosixSignalContext context)
    {
        context.Cancel = true; // the main loop closes the game itself
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
