using Varnix;

namespace Vexmoor.Utils.ReactiveSystems;

/// <summary>Hands the subclass one chosen entity of the batch (the first by default); the rest get no call.</summary>
public abstract class SingleReactiveSystem<TEntity> : DefaultReactiveSystem<TEntity> where TEntity : Entity
{
    protected SingleReactiveSystem(IContext<TEntity> context)
        : base(context)
    {
    }

    protected SingleReactiveSystem(ICollector<TEntity> collector)
        : base(collector)
    {
    }

    protected sealed override void Execute(List<TEntity> entities) => ExecuteSingle(SelectSingle(entities));

    protected virtual TEntity SelectSingle(List<TEntity> entities) => entities.Count > 0 ? entities[0] : null!;

    protected abstract void ExecuteSingle(TEntity entity);
}
