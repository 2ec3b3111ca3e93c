using Kestrow.Features.Daily.Quests.Systems;
using Varnix;

namespace Kestrow.Features.Daily.Quests;

/// <summary>
/// Daily and weekly tasks: configurations and their balancing, the two task entities, the stored period, tasks and
/// state, the progress trackers, completion and loot, the per-frame period check, the weekly marker and skin rewards,
/// and the reminders.
/// </summary>
public sealed class DailyQuestFeature : Feature
{
    public DailyQuestFeature(Contexts contexts)
    {
        Add(new InitializeDailyQuestConfigSystem(contexts));
        Add(new InitializeWeeklyQuestsConfigSystem(contexts));
        Add(new DailyQuestsBalancingStarsSystem(contexts));
        Add(new InitializeDailyQuestsBalancingRewardTiersSystem(contexts));
        Add(new InitializeDailyQuestsBalancingRewardsSystem(contexts));
        Add(new InitializeDailyQuestsBalancingGroupsSystem(contexts));
        Add(new InitializeQuestGroupEntitiesSystem(contexts));
        Add(new DailyQuestBalancingCurrentGroupSystem(contexts));
        Add(new DailyQuestBalancingQuestVersionSystem(contexts));
        Add(new DailyQuestUserDataSystem(contexts));
        Add(new DailyQuestsCompletedSystem(contexts));
        Add(new TodaysDailyQuestsUserDataSystem(contexts));
        Add(new DailyQuestStateUserDataSystem(contexts));
        Add(new DailyQuestFreeCarSystem(contexts));
        Add(new DailyQuestsCollectIdleCoinsSystem(contexts));
        Add(new DailyQuestPlayBossLevelSystem(contexts));
        Add(new DailyQuestWatchOptionalAdsSystem(contexts));
        Add(new DailyQuestUseBoostersSystem(contexts));
        Add(new DailyQuestGetGumballTicketsSystem(contexts));
        Add(new DailyQuestSpinGumballMachineSystem(contexts));
        Add(new DailyQuestOpenChestsSystem(contexts));
        Add(new DailyQuestGetPuzzlePieceSystem(contexts));
        Add(new DailyQuestUnlockSkinsSystem(contexts));
        Add(new DailyQuestGetDailyRewardsSystem(contexts));
        // Placed ahead of the stored-task writer, so it counts each change of the daily tasks before it is written.
        Insert(new DailyQuestCompleteDailyTasksSystem(contexts), typeof(DailyQuestFeature), before: typeof(DailyQuestUserDataSystem));
        Add(new CarsBumpedResetSystem(contexts));
        Add(new CarsBumpedSystem(contexts));
        Add(new DailyQuestCompleteLevelWithoutBumpingCarsSystem(contexts));
        Add(new DailyQuestLootPopupSystem(contexts));
        Add(new DailyQuestFirstLootUserDataSystem(contexts));
        Add(new DailyQuestsUpdateSystem(contexts));
        Add(new NotSeenWeeklyTasksThisWeekSystem(contexts));
        Add(new NotSeenWeeklyTasksThisWeekUserDataSystem(contexts));
        Add(new ScheduleDailyQuestsNotificationSystem(contexts));
        Add(new WeeklyQuestsNotificationSystem(contexts));
        Add(new WeeklyTasksRandomizeRewardSystem(contexts));
        Add(new WeeklyQuestsReplaceSkinRewardIfAllUnlockedSystem(contexts));
        Add(new WeeklyQuestsAdvanceSkinRewardIndexSystem(contexts));
        Add(new WeeklyQuestsSkinRewardIndexUserDataSystem(contexts));
        Add(new WeeklyTasksFixSkinRewardsStateSystem(contexts));
    }
}
