using Platform.Logging;

namespace Kestrow.Views.Haptics;

/// <summary>
/// The desktop's stand-in for the haptics plug-in class: there is no vibration motor, so each call is written as a
/// trace line naming the plug-in's class and method.
/// </summary>
public sealed class DesktopTapticFeedbackClass : ITapticFeedbackClass
{
    private static readonly Logger Logger = Log.For(nameof(DesktopTapticFeedbackClass));

    public void Init() => Call(TapticFeedbackService.PluginClass + ".init()");

    public void Vibrate(long milliseconds) => Call(VibrateCall(milliseconds));

    // The lengths the service sends are written out once, so a pulse makes no text.
    private static string VibrateCall(long milliseconds) => milliseconds switch
    {
        10 => TapticFeedbackService.PluginClass + ".vibrate(10)",
        20 => TapticFeedbackService.PluginClass + ".vibrate(20)",
        50 => TapticFeedbackService.PluginClass + ".vibrate(50)",
        _ => TapticFeedbackService.PluginClass + ".vibrate(" + milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")",
    };

    // The call is only written out when trace logging is on.
    private static void Call(string call)
    {
        if (Logger.IsTraceEnabled) Logger.Trace(call);
    }
}
