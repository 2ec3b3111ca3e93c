using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.Systems;

/// <summary>Whether the lifetime-value event was sent, in the preferences store.</summary>
public sealed class TopUserLtvUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, bool>(contexts.app, PersistedValue.Flag(PersistedStore.Preferences, Key),
        ContextValue.Flag(AppMatcher.TopUserLtvSent, () => contexts.app.isTopUserLtvSent, v => contexts.app.isTopUserLtvSent = v))
{
    public const string Key = "Ostrane.Ads.TopUserLtvSent";
}
