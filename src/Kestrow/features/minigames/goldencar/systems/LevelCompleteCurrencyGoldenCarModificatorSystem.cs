/*
 * Adds the golden car's configured coin amount to the level-end currency when LevelComplete is
 * added, provided the bonus flag is set by then.
 */
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.MiniGames.GoldenCar.Systems;

/// <summary>The level-end coins carry the golden car's bonus while it waits for the level-complete popup.</summary>
public sealed class LevelCompleteCurrencyGoldenCarModificatorSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // The level-end currency must exist before this runs, or the bonus is not added. The flag
        // is only read here; SettleGoldenCarBonusSystem clears one left over.
        if (!game.isLevelComplete || !game.isShowGoldenCarMultiplierOnLevelCompletePopup || !game.hasLevelEndCurrency || !contexts.config.hasGoldenCarConfig) return;
        game.ReplaceLevelEndCurrency(game.levelEndCurrency.Value + contexts.config.goldenCar.CoinMultiplayerAmount);
    }
}
