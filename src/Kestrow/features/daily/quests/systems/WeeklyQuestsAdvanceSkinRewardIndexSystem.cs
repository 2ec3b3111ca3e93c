using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>A new weekly set takes the number of owned weekly-task skins as the position of this week's skin.</summary>
[FilterHas(nameof(GameMatcher.WeeklyQuests))]
public sealed class WeeklyQuestsAdvanceSkinRewardIndexSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ReloadQuests.Added());

    protected override void Execute(List<GameEntity> entities) =>
        contexts.gameState.ReplaceWeeklyQuestsSkinRewardIndex(SkinService.GetUnlockedSkins(QuestsHelper.WeeklySkinRewardUnlockType).Length);
}
