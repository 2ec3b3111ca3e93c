using Kestrow.Features.Daily.QuestTracks.Systems;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks;

/// <summary>
/// The quest tracks of the level-complete popup: one track per quest collection, loaded and stored, counting play,
/// resting after a completion, and moving on to its next quest.
/// </summary>
public sealed class QuestFeature : Feature
{
    public QuestFeature(Contexts contexts)
    {
        Add(new QuestUserDataSystem(contexts));
        Add(new QuestSequenceCompletedUserDataSystem(contexts));
        Add(new QuestCompletedUserDataSystem(contexts));
        Add(new QuestUnlockTimeUserDataSystem(contexts));
        Add(new QuestReadyToCollectNotificationSystem(contexts));
        Add(new QuestCooldownSystem(contexts));
        Add(new QuestEarnedAmountResetSystem(contexts));
        Add(new QuestEarnCoinSystem(contexts));
        Add(new QuestSkipSystem(contexts));
        Add(new QuestLevelCompletedSystem(contexts));
        Add(new QuestChallengeLevelCompletedSystem(contexts));
        Add(new QuestKestrowSystem(contexts));
        Add(new QuestUnlockLongCarsSystem(contexts));
        Add(new QuestUnlockShortCarsSystem(contexts));
        Add(new QuestReachLevelSystem(contexts));
        Add(new QuestBumpCarsSystem(contexts));
        Add(new QuestBumpObstaclesSystem(contexts));
        Add(new QuestIdleCoinsSystem(contexts));
        Add(new QuestIdleLevelUpgradeSystem(contexts));
        Add(new QuestGetCarSkinSystem(contexts));
        Add(new QuestMeetGrannySystem(contexts));
        Add(new QuestUpdateSystem(contexts));
        Add(new QuestUpdateOnCompleteSystem(contexts));
    }
}
