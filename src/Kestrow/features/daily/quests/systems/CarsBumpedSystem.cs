/*
 * Raises the shared isCarsBumpedInCurrentLevel flag when an entity with a CarId gains Bumped or
 * Collision. The flag then stays up until CarsBumpedResetSystem lowers it at a level start.
 */
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>A car that bumps or collides sets the bump flag.</summary>
[FilterHas(nameof(GameMatcher.CarId))]
public sealed class CarsBumpedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AnyOf(GameMatcher.Bumped, GameMatcher.Collision).Added());

    protected override void Execute(List<GameEntity> entities) => contexts.gameState.isCarsBumpedInCurrentLevel = true;
}
