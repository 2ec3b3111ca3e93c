/*
 * Works out how many weekly-task skins the player should own and, when fewer are unlocked, unlocks
 * the first ones by UnlockOrder. The weekly entity, its tier state and the skin index must be
 * loaded before it runs.
 */
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>At start-up, gives back weekly-task skins that the week's index and a collected top tier say the player owns.</summary>
public sealed class WeeklyTasksFixSkinRewardsStateSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (contexts.game.weeklyQuestsEntity is not { } weekly || !contexts.gameState.hasWeeklyQuestsSkinRewardIndex) return;
        var expected = contexts.gameState.weeklyQuestsSkinRewardIndex.Value;
        var rewards = weekly.hasQuestsGroupRewards ? weekly.questsGroupRewards.Value : [];
        // The index is the count owned when the week's set began, so a collected skin tier adds
        // one: index 2 expects 3.
        if (weekly.hasDailyQuestState && weekly.dailyQuestState.Collected3 && rewards.Length > 0 && rewards[^1].Skin) expected++;
        var type = QuestsHelper.WeeklySkinRewardUnlockType;
        if (SkinService.GetUnlockedSkins(type).Length >= expected) return;
        foreach (var skin in SkinService.GetAllSkinsByType(type).OrderBy(s => s.UnlockOrder).Take(expected))
            if (contexts.game.GetEntityWithSkinId(skin.Id) is { isSkinUnlocked: false } entity) entity.isSkinUnlocked = true;
    }
}
