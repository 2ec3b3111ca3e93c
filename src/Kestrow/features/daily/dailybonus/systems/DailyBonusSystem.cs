using Kestrow;
using Varnix;
using Vexmoor.Ostrane.DailyBonus.Model;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>
/// At a level start, opens the daily bonus screen when it is due and a claim is available, once enough levels were
/// completed in this session (or at the unlock level). A due screen waits, across level starts, for both.
/// </summary>
public sealed class DailyBonusSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.game.isShouldBonusRewardPopupBeOpened || !contexts.dailyBonus.isRewardAvailable) return;
        var config = contexts.config.dailyBonus;
        var session = contexts.gameState.CompletedLevelCountInSessionOrDefault(0);
        if (session < config.LevelCompletedBeforeOpening && DailyBonusService.CompletedLevels(contexts) != config.UnlockLevel) return;
        DailyBonusService.OpenScreen(contexts);
        contexts.game.isShouldBonusRewardPopupBeOpened = false;
    }
}
