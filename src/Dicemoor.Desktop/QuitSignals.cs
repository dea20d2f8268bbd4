using System.Runtime.InteropServices;
using Dicemoor.Engine;

namespace Dicemoor.Desktop;

/// <summary>
/// SIGTERM, SIGHUP and SIGINT ask the game to quit as closing the window does: the frame ends, the quit notices
/// save, the reports are written. A second signal while that runs ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private int received;

    public QuitSignals(EngineHost host)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (Interlocked.Increment(ref received) > 1) return; // default handling: terminate
                context.Cancel = true;
                host.Quit();
            }));
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
