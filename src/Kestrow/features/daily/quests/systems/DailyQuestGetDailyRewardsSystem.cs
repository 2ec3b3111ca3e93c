/*
 * Watches modal entities that carry an asset and reports progress when one of them is the daily
 * reward screen, recognised by its template name.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>The daily reward screen opened.</summary>
[FilterHas(nameof(GameMatcher.Asset))]
public sealed class DailyQuestGetDailyRewardsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Modal);

    protected override void Execute(List<GameEntity> entities)
    {
        // Any makes several matching modals in one batch count as a single opening.
        if (entities.Any(e => e.asset.Value == DailyRewardScreenView.TemplateName)) DailyQuestService.ProgressType(QuestType.GetDailyRewards, 1);
    }
}
