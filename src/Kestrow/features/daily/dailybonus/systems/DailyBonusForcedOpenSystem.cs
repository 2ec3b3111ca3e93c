using Kestrow;
using Varnix;
using Vexmoor.Ostrane.DailyBonus.Model;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>
/// With the bonus enabled, raises the opening flag at the level start at which exactly the unlock level's number of
/// levels is completed, then stops; with it disabled it stops at the first level start.
/// </summary>
public sealed class DailyBonusForcedOpenSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var config = contexts.config.dailyBonus;
        if (config.Enabled)
        {
            if (DailyBonusService.CompletedLevels(contexts) != config.UnlockLevel) return;
            contexts.game.isShouldBonusRewardPopupBeOpened = true;
        }
        Deactivate();
    }
}
