using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// A value a structure takes from one of its level configurations (a price, a yield): set again on every structure
/// of its kind whose configuration changed, and removed while the configuration gives none.
/// </summary>
public abstract class IdleLevelValueSystem(Contexts contexts, TriggerOnEvent<GameEntity> trigger) : ReactiveSystem<GameEntity>(contexts.game.CreateCollector(trigger))
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(trigger);

    /// <summary>Sets or removes the value on one structure.</summary>
    protected abstract void Apply(GameEntity entity);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) Apply(entity);
    }
}
