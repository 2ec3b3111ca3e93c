using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Views;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Opens the loot popup of a claimed tier: the quests reward popup with weekly tasks, else the ticket or the plain loot popup.</summary>
public sealed class DailyQuestLootPopupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyQuestLoot);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            GameEntity popup;
            if (QuestsHelper.WeeklyEnabled(contexts))
            {
                popup = contexts.game.CreateGamePopup(DailyQuestViews.QuestsRewardPopup, false);
                popup.isHidePopupBackground = true;
            }
            else if (contexts.config.hasKestrowConfig && contexts.config.kestrow.TicketsEnabled)
                popup = contexts.game.CreateGamePopup(DailyQuestViews.LootNewPopup, false);
            else popup = contexts.game.CreateGamePopup(DailyQuestViews.LootPopup, false);
            popup.ReplaceTargetQuests(entity);
        }
    }
}
