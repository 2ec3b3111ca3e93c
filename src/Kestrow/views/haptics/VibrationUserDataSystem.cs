using Kestrow.UserData.Persisted;
using Varnix;

namespace Kestrow.Views.Haptics;

/// <summary>The vibration setting: read from "Ostrane.Vibration.Enabled" (default on) at start, stored (1 or 0) whenever it changes.</summary>
public sealed class VibrationUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, bool>(contexts.app,
    PersistedValue.Flag(PersistedStore.Preferences, Key, defaultValue: true),
    ContextValue.Flag(AppMatcher.VibrationEnabled, () => contexts.app.isVibrationEnabled, v => contexts.app.isVibrationEnabled = v))
{
    public const string Key = "Ostrane.Vibration.Enabled";
}

/// <summary>Requests of haptic pulses, as one-frame App entities.</summary>
public static class HapticRequests
{
    public static void RequestImpact(this AppContext app, ImpactFeedback feedback) => app.CreateEntity().AddTapticImpactFeedback(feedback);

    public static void RequestNotification(this AppContext app, NotificationFeedback feedback) => app.CreateEntity().AddTapticNotificationFeedback(feedback);
}
