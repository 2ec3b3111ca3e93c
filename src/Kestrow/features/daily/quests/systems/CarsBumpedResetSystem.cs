/*
 * Lowers the shared isCarsBumpedInCurrentLevel flag when StartLevel triggers, so a bump recorded
 * by CarsBumpedSystem in an earlier level does not count against the new one.
 */
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>A level start clears the bump flag.</summary>
public sealed class CarsBumpedResetSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override void Execute(List<GameEntity> entities) => contexts.gameState.isCarsBumpedInCurrentLevel = false;
}
