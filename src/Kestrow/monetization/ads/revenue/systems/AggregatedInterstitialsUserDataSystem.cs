using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.Revenue.Systems;

/// <summary>The interstitials counted towards the next ads-watched event, kept in the preferences store.</summary>
public sealed class AggregatedInterstitialsUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, int>(contexts.app, AggregatedRevenueValues.InterstitialsInterval,
        ContextValue.Value<AppEntity, int>(AppMatcher.AggregatedInterstitialsInterval, contexts.app.TryGetAggregatedInterstitialsInterval,
            contexts.app.ReplaceAggregatedInterstitialsInterval));
