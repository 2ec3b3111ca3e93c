using Kestrow;
using Kestrow.Views;
using Varnix;
using Vexmoor.Ostrane.DailyBonus.Model;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>
/// At a level start, opens the daily bonus screen when it is due and a claim is available, once enough levels were
/// completed in this session (or at the unlock level). A popup already open (a boss offer, say) keeps the screen for
/// a later start rather than having the track stack over it.
/// </summary>
public sealed class DailyBonusSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _modals = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ModalCategory).NoneOf(GameMatcher.Destroyed));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.game.isShouldBonusRewardPopupBeOpened || !contexts.dailyBonus.isRewardAvailable) return;
        if (_modals.GetEntities().Any(modal => modal.modalCategory.Value != ModalCategory.Screen)) return;
        var config = contexts.config.dailyBonus;
        var session = contexts.gameState.CompletedLevelCountInSessionOrDefault(0);
        if (session < config.LevelCompletedBeforeOpening && DailyBonusService.CompletedLevels(contexts) != config.UnlockLevel) return;
        DailyBonusService.OpenScreen(contexts);
        contexts.game.isShouldBonusRewardPopupBeOpened = false;
    }
}
