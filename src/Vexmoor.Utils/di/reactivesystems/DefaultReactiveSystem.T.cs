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
