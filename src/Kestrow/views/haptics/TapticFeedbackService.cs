using Platform.Core;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Haptics;

/// <summary>
/// Vibration pulses of fixed lengths through the platform's haptics plug-in ("init" once, then "vibrate" with the
/// length in milliseconds). The desktop has no vibration motor: the pulses are logged at trace level and counted,
/// so tests can see them.
/// </summary>
public sealed partial class TapticFeedbackService
{
    public const string PluginClass = "com.vexmoor.engineplugins.TapticFeedback";

    private static readonly Logger Logger = Log.For(nameof(TapticFeedbackService));

    public TapticFeedbackService()
    {
        CallPlugin("init");
    }

    [ProcessStatic] public static partial TapticFeedbackService? Instance { get; set; }

    /// <summary>Pulses sent so far; only a count, so a long session keeps no history.</summary>
    public long PulseCount { get; private set; }

    /// <summary>Length of the last pulse sent, in milliseconds (0 before the first).</summary>
    public long LastPulseMilliseconds { get; private set; }

    public void Impact(ImpactFeedback feedback)
    {
        switch (feedback)
        {
            case ImpactFeedback.Light: Vibrate(10); break;
            case ImpactFeedback.Medium: Vibrate(20); break;
            case ImpactFeedback.Heavy: Vibrate(50); break;
        }
    }

    public void Notification(NotificationFeedback feedback)
    {
        if (feedback != NotificationFeedback.None) Vibrate(20);
    }

    public void Selection()
    {
    }

    private void Vibrate(long milliseconds)
    {
        PulseCount++;
        LastPulseMilliseconds = milliseconds;
        CallPlugin("vibrate", milliseconds);
    }

    // The call is only written out when trace logging is on; formatting it otherwise would allocate on every pulse.
    private static void CallPlugin(string method, long? argument = null)
    {
        if (Logger.IsTraceEnabled) Logger.Trace($"{PluginClass}.{method}({argument?.ToString() ?? string.Empty})");
    }
}
