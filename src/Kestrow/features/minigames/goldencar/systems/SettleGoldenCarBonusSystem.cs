using Varnix;

namespace Kestrow.Features.MiniGames.GoldenCar.Systems;

/// <summary>
/// The level-complete popup that paid the waiting bonus may be one without a golden variant (the plain or competitive
/// challenge popup, the daily popup of the menu-bar interface): when the level's end goes, a bonus still flagged is
/// settled, so the flag never raises a later level's coins.
/// </summary>
public sealed class SettleGoldenCarBonusSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isLevelComplete || !game.isShowGoldenCarMultiplierOnLevelCompletePopup) return;
        game.isShowGoldenCarMultiplierOnLevelCompletePopup = false;
        game.isGoldenCarRewardCollected = true;
    }
}
