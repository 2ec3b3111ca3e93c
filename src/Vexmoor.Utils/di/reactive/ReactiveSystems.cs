using Varnix;

namespace Vexmoor.Utils.ReactiveSystems;

/// <summary>A reactive system that accepts every collected entity; the subclass gets the whole batch.</summary>
public abstract class DefaultReactiveSystem<TEntity> : ReactiveSystem<TEntity> where TEntity : Entity
{
    protected DefaultReactiveSystem(IContext<TEntity> context)
        : base(context)
    {
    }

    protected DefaultReactiveSystem(ICollector<TEntity> collector)
        : base(collector)
    {
    }

    protected override bool Filter(TEntity entity) => true;
}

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
