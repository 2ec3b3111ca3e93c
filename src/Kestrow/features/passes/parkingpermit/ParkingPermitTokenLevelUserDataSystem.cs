using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>
/// The permit level: restored at start (0 when none is stored), stored whenever it changes once the run has
/// started, so a level a purchase sets after the run is kept too.
/// </summary>
public sealed class ParkingPermitTokenLevelUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => contexts.game.ReplaceTokenLevel(ParkingPermitKeys.Store?.GetInt(ParkingPermitKeys.TokenLevel, 0) ?? 0);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TokenLevel);

    protected override bool Filter(GameEntity entity) => entity.hasTokenLevel && ParkingPermitKeys.Started(contexts);

    protected override void Execute(List<GameEntity> entities) => ParkingPermitKeys.Store?.SetInt(ParkingPermitKeys.TokenLevel, contexts.game.tokenLevel.Value);
}
