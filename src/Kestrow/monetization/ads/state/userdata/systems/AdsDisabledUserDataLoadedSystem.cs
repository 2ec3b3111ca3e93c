using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.State.UserData.Systems;

/// <summary>Restores the no-ads flag from the user data each time a save has been loaded.</summary>
public sealed class AdsDisabledUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<AppEntity, bool>(contexts, AdsValues.AreAdsDisabled, AdsValues.AreAdsDisabledOf(contexts));
