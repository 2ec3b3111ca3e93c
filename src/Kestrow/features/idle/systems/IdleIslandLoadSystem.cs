using Kestrow.Features.Idle.Views;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>When the idle world shows, every island (locked or not) gets its view.</summary>
public sealed class IdleIslandLoadSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _islands = contexts.game.GetGroup(GameMatcher.IdleIsland);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleWorld.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var island in _islands.GetEntities())
        {
            if (island.hasView || island.hasAsset) continue;
            island.AddAsset(IdleIslandView.TemplateName);
            island.isIdleIslandLoaded = true;
        }
    }
}
