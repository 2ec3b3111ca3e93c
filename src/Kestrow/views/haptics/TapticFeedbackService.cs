using Platform.Logging;

/// <summary>
/// Vibration pulses of fixed lengths through the platform's haptics plug-in ("init" once, then "vibrate" with the
/// length in milliseconds). The desktop has no vibration motor: the pulses are logged at trace level and counted,
/// so tests can see them.
/// </summary>
public sealed class TapticFeedbackService
{
    public const string PluginClass = "com.vexmoor.engineplugins.TapticFeedback";

    private static readonly NLog.Logger Logger = Log.For(nameof(TapticFeedbackService));
    private readonly List<long> _pulses = new();

    public TapticFeedbackService()
    {
        CallPlugin("init");
    }

    public static TapticFeedbackService? Instance { get; set; }

    /// <summary>Lengths of the pulses sent so far, in milliseconds.</summary>
    public IReadOnlyList<long> Pulses => _pulses;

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
        _pulses.Add(milliseconds);
        CallPlugin("vibrate", milliseconds);
    }

    // The call is only written out when trace logging is on; formatting it otherwise would allocate on every pulse.
    private static void CallPlugin(string method, long? argument = null)
    {
        if (Logger.IsTraceEnabled) Logger.Trace($"{PluginClass}.{method}({argument?.ToString() ?? string.Empty})");
    }
}
