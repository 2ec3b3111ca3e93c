using Kestrow.App.Randomness;
using Kestrow.Features.BattlePass.Module.Model;
using Varnix;
using SeasonalPassSwitches = global::Kestrow.Features.Passes.Seasonal.Systems.BattlePassContextExtensions;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>
/// The tokens the level just completed pays the running battle pass, drawn from its range with a generator seeded
/// by the completed levels, so the same level always pays the same. The level-complete popup's token line keeps
/// them and hands them to the pass when it closes; they are forgotten when the level-complete flag goes.
/// </summary>
public sealed class LevelCompleteTokensSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.Added(), GameMatcher.LevelComplete.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isLevelComplete && SeasonalPassSwitches.TokensNeeded(contexts.battlePass, out var pass) && pass!.battlePassConfig.Value.ReceiveTokensFromLevelComplete)
        {
            var config = pass.battlePassConfig.Value;
            var min = config.TokenFromLevelComplete;
            var max = Math.Max(min, config.TokenFromLevelCompleteMax);
            var random = new RandomService(game.CompletedLevelsOrDefault(0));
            game.ReplaceLevelEndToken(random.Int(min, max + 1));
        }
        else if (game.hasLevelEndToken)
        {
            game.RemoveLevelEndToken();
        }
    }
}
