using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A phase: runs when its set is set or replaced and empty at the moment the system executes.</summary>
public abstract class PhaseSystem(Contexts contexts, IMatcher<TrafficPuzzleMetaEntity> setMatcher, PhaseSet set, Action? create)
    : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta), IInitializeSystem
{
    protected readonly Contexts _contexts = contexts;
    private readonly IMatcher<TrafficPuzzleMetaEntity> _setMatcher = setMatcher;

    /// <summary>The system that owns the phase creates its empty set (failing if one is already there).</summary>
    public virtual void Initialize() => create?.Invoke();

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(_setMatcher.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) => _setMatcher.Matches(entity) && set.IsEmpty;

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities) => Run();

    protected abstract void Run();
}
