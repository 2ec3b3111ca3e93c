using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// Keeps its own token in <see cref="Target"/> exactly while any entity matches <see cref="BlockerMatcher"/>,
/// replacing the target only when that changes.
/// </summary>
public abstract class BlockerSystem<TEntity> : DefaultReactiveSystem<TEntity> where TEntity : Entity
{
    private readonly IGroup<TEntity> _blockersGroup;

    protected BlockerSystem(IContext<TEntity> context) : base(context) => _blockersGroup = context.GetGroup(BlockerMatcher);

    /// <summary>The entities whose existence holds the target phase back.</summary>
    public abstract IMatcher<TEntity> BlockerMatcher { get; }

    /// <summary>The target phase's set; setting it replaces the set's component.</summary>
    public abstract HashSet<object> Target { get; set; }

    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context) => context.CreateCollector(BlockerMatcher.AddedOrRemoved());

    protected override void Execute(List<TEntity> entities)
    {
        if (_blockersGroup.count == 0) BlockerSets.Remove(Target, this, set => Target = set);
        else BlockerSets.Add(Target, this, set => Target = set);
    }
}
