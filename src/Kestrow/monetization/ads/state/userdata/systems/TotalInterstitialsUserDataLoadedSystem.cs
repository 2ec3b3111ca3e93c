using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.State.UserData.Systems;

/// <summary>Reloads the all-time interstitial count from the user data each time a save has been loaded.</summary>
public sealed class TotalInterstitialsUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<AppEntity, int>(contexts, AdsValues.TotalInterstitials, AdsValues.TotalInterstitialsOf(contexts));
