/*
 * Ties the accepted flag to its preference key; loadAtStart is false because
 * PrivacyPolicyAcceptanceLoader sets the component itself, after voiding outdated acceptances.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Services.Privacy;

public sealed class PrivacyPolicyUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, bool>(contexts.app,
    PersistedValue.Flag(PersistedStore.Preferences, PrivacyPolicyAcceptanceLoader.AcceptedKey),
    ContextValue.Value<AppEntity, bool>(AppMatcher.PrivacyPolicyAccepted, contexts.app.TryGetPrivacyPolicyAccepted,
        v => contexts.app.ReplacePrivacyPolicyAccepted(v)),
    loadAtStart: false);
