using Kestrow.UserData.Persisted;

namespace Kestrow.Views.Haptics;

/// <summary>The vibration setting: read from "Ostrane.Vibration.Enabled" (default on) at start, stored (1 or 0) whenever it changes.</summary>
public sealed class VibrationUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, bool>(contexts.app,
    PersistedValue.Flag(PersistedStore.Preferences, Key, defaultValue: true),
    ContextValue.Flag(AppMatcher.VibrationEnabled, () => contexts.app.isVibrationEnabled, v => contexts.app.isVibrationEnabled = v))
{
    public const string Key = "Ostrane.Vibration.Enabled";
}
