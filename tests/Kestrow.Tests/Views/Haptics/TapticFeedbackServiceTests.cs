/*
 * Sends each kind of feedback through the service on its desktop plugin class and reads the plugin
 * calls back from the trace log, in order.
 */
using Kestrow.Tests.UserData;
using Kestrow.Views;
using Kestrow.Views.Haptics;

namespace Kestrow.Tests.Views.Haptics;

public class TapticFeedbackServiceTests
{
    [Fact]
    public void Each_pulse_is_traced_as_the_plugin_call_with_its_length()
    {
        using var log = new LogCapture(nameof(DesktopTapticFeedbackClass));
        var service = new TapticFeedbackService();
        service.Impact(ImpactFeedback.Light);
        service.Impact(ImpactFeedback.Medium);
        service.Impact(ImpactFeedback.Heavy);
        service.Notification(NotificationFeedback.Success);
        service.Notification(NotificationFeedback.None);
        service.Selection();

        var call = "Trace|" + TapticFeedbackService.PluginClass;
        // The plugin is initialised once, before the first pulse. Six requests give four pulses:
        // None and the selection add no vibrate call.
        Assert.Equal(
            [call + ".init()", call + ".vibrate(10)", call + ".vibrate(20)", call + ".vibrate(50)", call + ".vibrate(20)"],
            log.Lines);
        Assert.Equal(4, service.PulseCount);
        Assert.Equal(20, service.LastPulseMilliseconds);
    }
}
