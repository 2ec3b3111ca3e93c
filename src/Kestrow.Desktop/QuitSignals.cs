using System.Runtime.InteropServices;
using Platform.Core;

namespace Kestrow.Desktop;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a service manager's stop, Ctrl+C, a closed terminal or a logout) quit the game as
/// closing its window does: the signal only marks the quit, and the frame loop's thread runs it after the frame it is
/// in, so progress and counters are written and the quit is logged. A second signal while the first one's quit is
/// still running ends the program at once, as the signal would have without this.
/// </summary>
internal static class QuitSignals
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    /// <summary>Early in the frame: the frame that sees the signal is the last one run.</summary>
    private const int HookOrder = -900_001;

    /// <summary>The signal received, as its number (0: none); written by the signal's thread, read by the loop's.</summary>
    private static int _received;

    /// <summary>The quit signal received so far, if any.</summary>
    public static PosixSignal? Received => Volatile.Read(ref _received) is var signal and not 0 ? (PosixSignal)signal : null;

    /// <summary>Listens for the quit signals until disposed (the program's end), from before the game starts.</summary>
    public static IDisposable Listen()
    {
        var registrations = new List<PosixSignalRegistration>(Handled.Length);
        foreach (var signal in Handled)
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not a signal this system has (SIGHUP elsewhere than on Unix): its default stays.
            }
        }
        return new Registrations(registrations);
    }

    /// <summary>
    /// Quits <paramref name="host"/> after the frame in which a quit signal is seen, whether it came before the game
    /// started or during its frames.
    /// </summary>
    public static void QuitOnSignal(GameHost host) =>
        host.Hooks.Register(FrameStage.EarlyUpdate, HookOrder, "Quit on a signal", _ =>
        {
            if (Received is not null) host.RequestQuit();
        });

    private static void OnSignal(PosixSignalContext context)
    {
        // The first one is taken: the loop quits. Another one before the program ends has its default.
        context.Cancel = Interlocked.CompareExchange(ref _received, (int)context.Signal, 0) == 0;
    }

    private sealed class Registrations(List<PosixSignalRegistration> registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations) registration.Dispose();
        }
    }
}
