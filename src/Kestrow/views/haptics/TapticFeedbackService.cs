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
        CallPlugin(PluginClass + ".init()");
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
        CallPlugin(VibrateCall(milliseconds));
    }

    // The call as the trace line shows it; the lengths this service sends are written out once, so a pulse makes no text.
    private static string VibrateCall(long milliseconds) => milliseconds switch
    {
        10 => PluginClass + ".vibrate(10)",
        20 => PluginClass + ".vibrate(20)",
        50 => PluginClass + ".vibrate(50)",
        _ => PluginClass + ".vibrate(" + milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")",
    };

    // The call is only written out when trace logging is on.
    private static void CallPlugin(string call)
    {
        if (Logger.IsTraceEnabled) Logger.Trace(call);
    }
}
