using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Levels.Service;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Keeps the weekly skin reward index; without a stored one it is the number of weekly-task skins owned.</summary>
public sealed class WeeklyQuestsSkinRewardIndexUserDataSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState), IInitializeSystem
{
    public static string Key => LevelService.GameName + ".WeeklyQuests.SkinRewardIndex";

    public void Initialize()
    {
        var store = DailyQuestStore.Store;
        var index = store is not null && store.HasKey(Key) ? store.GetInt(Key, 0) : SkinService.GetUnlockedSkins(QuestsHelper.WeeklySkinRewardUnlockType).Length;
        contexts.gameState.ReplaceWeeklyQuestsSkinRewardIndex(index);
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.WeeklyQuestsSkinRewardIndex);

    protected override bool Filter(GameStateEntity entity) => entity.hasWeeklyQuestsSkinRewardIndex;

    protected override void Execute(List<GameStateEntity> entities) => DailyQuestStore.Store?.SetInt(Key, contexts.gameState.weeklyQuestsSkinRewardIndex.Value);
}
