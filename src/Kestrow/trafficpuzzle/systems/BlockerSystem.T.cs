using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// Keeps its own token in the target set exactly while any entity matches <see cref="BlockerMatcher"/>,
/// replacing the target only when that changes.
/// </summary>
public abstract class BlockerSystem<TEntity>(IContext<TEntity> context, IMatcher<TEntity> blockerMatcher, PhaseSet target)
    : ReactiveSystem<TEntity>(context) where TEntity : Entity
{
    // Field initialisers run before the base constructor, which asks for the trigger.
    private readonly IMatcher<TEntity> _blockerMatcher = blockerMatcher;
    private readonly IGroup<TEntity> _blockersGroup = context.GetGroup(blockerMatcher);

    public IMatcher<TEntity> BlockerMatcher => _blockerMatcher;

    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context) => context.CreateCollector(_blockerMatcher.AddedOrRemoved());

    protected override void Execute(List<TEntity> entities)
    {
        if (_blockersGroup.count == 0) target.Remove(this);
        else target.Add(this);
    }
}
