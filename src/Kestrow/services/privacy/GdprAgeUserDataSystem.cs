/*
 * Writes GdprAge back to the preferences as an int when it changes; loadAtStart is false because
 * GdprAgeUserLoader reads that key.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Services.Privacy;

public sealed class GdprAgeUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, int>(contexts.app,
    PersistedValue.Int(PersistedStore.Preferences, GdprAgeUserLoader.Key),
    ContextValue.Value(AppMatcher.GdprAge, () => contexts.app.hasGdprAge, () => (int)contexts.app.gdprAge.Value,
        v => contexts.app.ReplaceGdprAge((GdprStatus)v)),
    loadAtStart: false);
