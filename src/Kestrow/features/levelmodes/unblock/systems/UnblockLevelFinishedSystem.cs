using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The target car has driven out: the rescue level is won at once, without the main game's completion request.</summary>
[FilterHas(nameof(GameMatcher.UnblockObject))]
public sealed class UnblockLevelFinishedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarComplete.Added());

    protected override void Execute(List<GameEntity> entities) => contexts.game.isLevelComplete = true;
}
