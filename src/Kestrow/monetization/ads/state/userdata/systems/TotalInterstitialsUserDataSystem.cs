using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.State.UserData.Systems;

/// <summary>Writes the all-time interstitial count into the user data on every change.</summary>
public sealed class TotalInterstitialsUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, int>(contexts.app, AdsValues.TotalInterstitials, AdsValues.TotalInterstitialsOf(contexts), loadAtStart: false);
