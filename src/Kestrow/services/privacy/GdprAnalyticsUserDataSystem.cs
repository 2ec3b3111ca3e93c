/*
 * Stores the analytics answer when it changes, for instance after
 * GdprConsentSwitchesPopup.StoreSwitches; the cast to int makes GdprStatus's numeric values part
 * of the saved data.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Services.Privacy;

public sealed class GdprAnalyticsUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, int>(contexts.app,
    PersistedValue.Int(PersistedStore.Preferences, GdprAnalyticsUserDataLoader.Key),
    ContextValue.Value(AppMatcher.GdprAnalytics, () => contexts.app.hasGdprAnalytics, () => (int)contexts.app.gdprAnalytics.Value,
        v => contexts.app.ReplaceGdprAnalytics((GdprStatus)v)),
    loadAtStart: false);
