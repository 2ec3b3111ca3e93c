using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.State.UserData.Systems;

/// <summary>Reloads the all-time rewarded-video count from the user data each time a save has been loaded.</summary>
public sealed class TotalRewardedVideosUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<AppEntity, int>(contexts, AdsValues.TotalRewardedVideos, AdsValues.TotalRewardedVideosOf(contexts));
