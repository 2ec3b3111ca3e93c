using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Platform.Logging;
using Varnix;

namespace Kestrow.Services.Privacy;

/// <summary>
/// The GDPR and privacy-policy user data: the migration of the single consent key of earlier versions, the
/// write-back of the three consent answers and the policy acceptance, and the consent of the running session.
/// </summary>
public sealed class GdprFeature : Feature
{
    public GdprFeature(Contexts contexts)
    {
        Add(new GdprMigration0390System());
        Add(new GdprAdvertisingUserDataSystem(contexts));
        Add(new GdprAnalyticsUserDataSystem(contexts));
        Add(new GdprAgeUserDataSystem(contexts));
        Add(new PrivacyPolicyUserDataSystem(contexts));
        Add(new GdprSessionConsentSystem(contexts));
    }
}

/// <summary>Earlier versions kept one consent value under "Ostrane.Gdpr.Consent" (2 meant consent); it becomes the three explicit answers.</summary>
public sealed class GdprMigration0390System : IInitializeSystem
{
    public const string OldKey = "Ostrane.Gdpr.Consent";

    private static readonly Logger Logger = Log.For(nameof(GdprMigration0390System));

    public void Initialize()
    {
        var store = GamePreferences.Store;
        if (!store.HasKey(OldKey))
        {
            Logger.Info("Gdpr migration 0.39.0: not necessary");
            return;
        }
        var consented = store.GetInt(OldKey, 0) == 2;
        foreach (var key in new[] { GdprAdvertisingUserDataLoader.Key, GdprAnalyticsUserDataLoader.Key, GdprAgeUserLoader.Key })
        {
            if (consented)
            {
                store.SetInt(key, (int)GdprStatus.OptIn);
                Logger.Info("Gdpr migration 0.39.0: opt in consent for " + key);
            }
            else
            {
                Logger.Info("Gdpr migration 0.39.0 - not necessary: " + key);
            }
        }
        store.DeleteKey(OldKey);
    }
}

// The start-up loaders read the answers; these systems only write each change back.

public sealed class GdprAdvertisingUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, int>(contexts.app,
    PersistedValue.Int(PersistedStore.Preferences, GdprAdvertisingUserDataLoader.Key),
    ContextValue.Value(AppMatcher.GdprAdvertising, () => contexts.app.hasGdprAdvertising, () => (int)contexts.app.gdprAdvertising.Value,
        v => contexts.app.ReplaceGdprAdvertising((GdprStatus)v)),
    loadAtStart: false);

public sealed class GdprAnalyticsUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, int>(contexts.app,
    PersistedValue.Int(PersistedStore.Preferences, GdprAnalyticsUserDataLoader.Key),
    ContextValue.Value(AppMatcher.GdprAnalytics, () => contexts.app.hasGdprAnalytics, () => (int)contexts.app.gdprAnalytics.Value,
        v => contexts.app.ReplaceGdprAnalytics((GdprStatus)v)),
    loadAtStart: false);

public sealed class GdprAgeUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, int>(contexts.app,
    PersistedValue.Int(PersistedStore.Preferences, GdprAgeUserLoader.Key),
    ContextValue.Value(AppMatcher.GdprAge, () => contexts.app.hasGdprAge, () => (int)contexts.app.gdprAge.Value,
        v => contexts.app.ReplaceGdprAge((GdprStatus)v)),
    loadAtStart: false);

public sealed class PrivacyPolicyUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, bool>(contexts.app,
    PersistedValue.Flag(PersistedStore.Preferences, PrivacyPolicyAcceptanceLoader.AcceptedKey),
    ContextValue.Value<AppEntity, bool>(AppMatcher.PrivacyPolicyAccepted, contexts.app.TryGetPrivacyPolicyAccepted,
        v => contexts.app.ReplacePrivacyPolicyAccepted(v)),
    loadAtStart: false);

/// <summary>
/// A consent changed after start-up (the opt-out popup from settings or the main menu) applies to this session at
/// once: analytics, the local analytics SDK and attribution follow the analytics answer, attribution's data sharing
/// the advertising answer. During start-up the sequence itself applies the answers once the popups are done.
/// </summary>
public sealed class GdprSessionConsentSystem(Contexts contexts)
    : ReactiveSystem<AppEntity>(contexts.app.CreateCollector(AppMatcher.AnyOf(AppMatcher.GdprAnalytics, AppMatcher.GdprAdvertising)))
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AnyOf(AppMatcher.GdprAnalytics, AppMatcher.GdprAdvertising));

    protected override bool Filter(AppEntity entity) => contexts.app.areAllServicesInitialized;

    protected override void Execute(List<AppEntity> entities) => GdprConsent.Apply(contexts);
}

/// <summary>How the stored answers switch the analytics of this session.</summary>
public static class GdprConsent
{
    public static GdprStatus Analytics(AppContext app) => app.GdprAnalyticsOrDefault(GdprStatus.NotAffected);

    public static GdprStatus Advertising(AppContext app) => app.GdprAdvertisingOrDefault(GdprStatus.NotAffected);

    /// <summary>Consent means the status is not <see cref="GdprStatus.OptOut"/>.</summary>
    public static bool Allows(GdprStatus status) => status != GdprStatus.OptOut;

    /// <summary>
    /// Whether the player still has to answer the GDPR popup: until then nothing identifying may leave, so the
    /// facade keeps holding its events.
    /// </summary>
    public static bool IsUndecided(AppContext app) =>
        app.isUserAffectedByGdpr && (!app.hasGdprAge || app.gdprAge.Value != GdprStatus.OptIn);

    public static void Apply(Contexts contexts)
    {
        var analytics = Allows(Analytics(contexts.app));
        Tracking.Instance?.SetGdprConsent(analytics);
        Vexmoor.Ostrane.Tracking.GdprTrackingEventBlocker.Instance.SetGdprConsent(analytics);
        FirebaseAnalytics.SetAnalyticsCollectionEnabled(analytics);
        Adjust.setEnabled(analytics);
        if (!Allows(Advertising(contexts.app))) Adjust.disableThirdPartySharing();
    }
}
