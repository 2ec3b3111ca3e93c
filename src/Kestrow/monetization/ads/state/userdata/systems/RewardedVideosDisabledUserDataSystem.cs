using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.State.UserData.Systems;

/// <summary>
/// Reads the rewarded-videos switch from the preferences store at initialisation and writes every change back
/// there (not into the user data, so it is neither migrated nor part of a save).
/// </summary>
public sealed class RewardedVideosDisabledUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, bool>(contexts.app, AdsValues.AreRewardedVideosDisabled, AdsValues.AreRewardedVideosDisabledOf(contexts));
