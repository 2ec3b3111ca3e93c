using Varnix.CodeGeneration;

namespace Kestrow.Views.Haptics;

/// <summary>
/// Vibration pulses of fixed lengths through the platform's haptics plug-in class ("init" once at construction,
/// then "vibrate" with the length in milliseconds). The pulses sent are counted, so tests can see them.
/// </summary>
public sealed partial class TapticFeedbackService
{
    public const string PluginClass = "com.vexmoor.engineplugins.TapticFeedback";

    private readonly ITapticFeedbackClass _tapticFeedbackClass;

    /// <param name="tapticFeedbackClass">The plug-in class; the desktop's stand-in when none is given.</param>
    public TapticFeedbackService(ITapticFeedbackClass? tapticFeedbackClass = null)
    {
        _tapticFeedbackClass = tapticFeedbackClass ?? new DesktopTapticFeedbackClass();
        _tapticFeedbackClass.Init();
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
        _tapticFeedbackClass.Vibrate(milliseconds);
    }
}
