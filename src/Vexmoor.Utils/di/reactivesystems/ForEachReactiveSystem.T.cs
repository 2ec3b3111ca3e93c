using Varnix;

namespace Vexmoor.Utils.ReactiveSystems;

/// <summary>Hands the batch to the subclass one entity at a time, in batch order.</summary>
public abstract class ForEachReactiveSystem<TEntity> : DefaultReactiveSystem<TEntity> where TEntity : Entity
{
    protected ForEachReactiveSystem(IContext<TEntity> context)
        : base(context)
    {
    }

    protected ForEachReactiveSystem(ICollector<TEntity> collector)
        : base(collector)
    {
    }

    protected sealed override void Execute(List<TEntity> entities)
    {
        foreach (var entity in entities) ExecuteForEach(entity);
    }

    protected abstract void ExecuteForEach(TEntity entity);
}
