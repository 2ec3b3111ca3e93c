using Kestrow.UserData.Persisted;

namespace Kestrow.Services.Privacy;

// The start-up loaders read the answers; these systems only write each change back.

public sealed class GdprAdvertisingUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, int>(contexts.app,
    PersistedValue.Int(PersistedStore.Preferences, GdprAdvertisingUserDataLoader.Key),
    ContextValue.Value(AppMatcher.GdprAdvertising, () => contexts.app.hasGdprAdvertising, () => (int)contexts.app.gdprAdvertising.Value,
        v => contexts.app.ReplaceGdprAdvertising((GdprStatus)v)),
    loadAtStart: false);
