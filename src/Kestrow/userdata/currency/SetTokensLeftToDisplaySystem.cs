using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow;

/// <summary>Each level start: as many pickups as the parking permit's least level-complete tokens may show the pass token.</summary>
public sealed class SetTokensLeftToDisplaySystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override void Execute(List<GameEntity> entities) =>
        contexts.gameState.ReplaceTokensLeftToDisplay(contexts.config.hasKestrowConfig ? contexts.config.kestrow.ParkingPermitConfig?.TokenFromLevelCompleteMin ?? 0 : 0);
}
