using Kestrow.Features.Passes.ParkingPermit.Model;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>Flags the next level as ready to take when the tokens held pay for it, while the run lasts; never clears it.</summary>
public sealed class TokenLevelReadySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SecondaryCurrencyAmount);

    protected override bool Filter(GameEntity entity) =>
        contexts.game.isParkingPermitBattlePassAvailable && base.Filter(entity) && entity == contexts.GetTokenEntity();

    protected override void Execute(List<GameEntity> entities)
    {
        if (ParkingPermitUtils.Config(contexts) is not { } config) return;
        if (entities[^1].secondaryCurrencyAmount.Value >= config.PointsAt(ParkingPermitUtils.TokenLevel(contexts))) contexts.game.isParkingPermitLevelAvailable = true;
    }
}
