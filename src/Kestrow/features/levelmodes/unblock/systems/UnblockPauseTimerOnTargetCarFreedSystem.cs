using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The target car on the road holds the countdown during its drive out.</summary>
[FilterHas(nameof(GameMatcher.UnblockObject))]
[FilterLacks(nameof(GameMatcher.Destroyed))]
public sealed class UnblockPauseTimerOnTargetCarFreedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.OutOnRoad.Added());

    protected override void Execute(List<GameEntity> entities) => contexts.gameState.isUnblockTimerPause = true;
}
