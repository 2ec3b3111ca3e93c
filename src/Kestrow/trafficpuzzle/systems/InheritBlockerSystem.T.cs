using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Keeps its own token in <see cref="Target"/> exactly while <see cref="Source"/> holds anything.</summary>
public abstract class InheritBlockerSystem<TEntity>(IContext<TEntity> context) : DefaultReactiveSystem<TEntity>(context) where TEntity : Entity
{
    /// <summary>The matcher of the source set's component.</summary>
    public abstract IMatcher<TEntity> BlockerMatcher { get; }

    /// <summary>The upstream phase's set.</summary>
    public abstract HashSet<object> Source { get; }

    /// <summary>The downstream phase's set; setting it replaces the set's component.</summary>
    public abstract HashSet<object> Target { get; set; }

    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context) => context.CreateCollector(BlockerMatcher.Added());

    protected override void Execute(List<TEntity> entities)
    {
        if (Source.Count == 0) BlockerSets.Remove(Target, this, set => Target = set);
        else BlockerSets.Add(Target, this, set => Target = set);
    }
}
