using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.State.UserData.Systems;

/// <summary>Writes the all-time rewarded-video count into the user data on every change.</summary>
public sealed class TotalRewardedVideosUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, int>(contexts.app, AdsValues.TotalRewardedVideos, AdsValues.TotalRewardedVideosOf(contexts), loadAtStart: false);
