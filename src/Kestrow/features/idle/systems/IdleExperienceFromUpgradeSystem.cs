using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>A structure upgraded in this frame earns the experience of its new level (levels set by loading earn none).</summary>
[FilterHas(nameof(GameMatcher.IdleStructureConfig), nameof(GameMatcher.IdleStructureUpgrade))]
public sealed class IdleExperienceFromUpgradeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var amount = IdleExperience.Of(contexts, entity.idleStructureConfig.Value);
            if (entity.hasPosition3) contexts.game.CollectExperienceAt(entity.position3.Value, amount);
            else contexts.game.CollectExperience(amount);
        }
    }
}
