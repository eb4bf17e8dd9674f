using System.Runtime.InteropServices;
using Brenmor.Engine;

namespace Brenmor.Desktop;

/// <summary>
/// SIGTERM (a logout, a service manager) and SIGINT (Ctrl+C in the terminal) end the game as closing the window
/// does: the window is asked to exit on its own thread, so the final save runs and the crash marker is removed.
/// A second signal is not held back, so a game that no longer answers can still be stopped.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Such a platform ends the process its own way; nothing to do.
            }
        }
    }

    /// <summary>True once a signal asked the game to quit; the window reads it each frame.</summary>
    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_requested) return;
        context.Cancel = true;
        _requested = true;
        Log.Info($"{context.Signal} received: quitting as if the window were closed.");
    }
}
