using Kestrow;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>While the hunt is open a level completion waits: its holder carries the blocker and takes it away on close.</summary>
public sealed class ScavengerHuntLevelCompleteBlockerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.scavengerHuntOpenedEntity is { } holder) holder.isLevelCompleteBlocker = true;
    }
}
