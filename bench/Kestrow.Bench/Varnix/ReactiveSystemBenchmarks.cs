/*
 * Measures a change-then-react cycle: each row writes a new position to all its entities, then
 * lets a system, or the peer's loop, sum the X values of those that changed. Setup creates each
 * system before its entities and executes it once, so that the creation changes are handled
 * outside the measurement. ChangeAndExecute drives the three framework rows through their common
 * execute interface. The peer gathers ids through its store's change handler and has to empty the
 * set itself at the end of each cycle.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Varnix;

namespace Kestrow.Bench.VarnixBenchmarks;

/// <summary>
/// One cycle of a reactive system: 1,000 entities change, then the system runs over them; beside the
/// sparse-set peer collecting the changed ids in a set and walking them. The "BareOwnerCount" row
/// runs in a context whose entities count owners without recording them; the "MultiContext" row runs the same
/// cycle through a system that gathers from several contexts' collectors (here one).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class ReactiveSystemBenchmarks
{
    private const int Collected = 1_000;

    private BenchEntity[] _entities = null!;
    private MoveSystem _system = null!;
    /// <summary>
    /// Raised once per cycle, before the writes, so all entities get the same value and it differs
    /// from the previous cycle's.
    /// </summary>
    private int _tick;
    private BenchEntity[] _bareEntities = null!;
    private MoveSystem _bareSystem = null!;
    private BenchEntity[] _multiEntities = null!;
    private MultiMoveSystem _multiSystem = null!;

    private SparseWorld _world = null!;
    private PeerStore<PeerPosition> _positions = null!;
    private PeerIdSet _changed = null!;
    private int[] _peerEntities = null!;
    /// <summary>
    /// Keeps the peer's reads in use. It is long because a cycle adds 1,000 times the tick: the sum
    /// over ticks 1 to 2,072 is 2,147,628,000, already beyond int.
    /// </summary>
    private long _peerTotal;

    private sealed class MoveSystem : ReactiveSystem<BenchEntity>
    {
        public long Total;

        public MoveSystem(IContext<BenchEntity> context) : base(context)
        {
        }

        /// <summary>
        /// Watches the position matcher, the same component that ChangeAndExecute replaces.
        /// </summary>
        protected override ICollector<BenchEntity> GetTrigger(IContext<BenchEntity> context) =>
            context.CreateCollector(Bench.Matcher(Bench.Position));

        /// <summary>
        /// Entities here never lose their position, so this check costs time but drops none; the
        /// peer's Has call is its counterpart.
        /// </summary>
        protected override bool Filter(BenchEntity entity) => entity.HasComponent(Bench.Position);

        protected override void Execute(List<BenchEntity> entities)
        {
            foreach (var entity in entities)
            {
                Total += ((PositionComponent)entity.GetComponent(Bench.Position)).x;
            }
        }
    }

    /// <summary>
    /// Owns the single context of the multi-context row. Setup must pass the same instance to the
    /// system and create the entities in it, or the collector would watch a different context.
    /// </summary>
    private sealed class BenchContexts : IContexts
    {
        public readonly Context<BenchEntity> Context = Bench.CreateContext(4);

        public IContext[] allContexts => new IContext[] { Context };
    }

    /// <summary>
    /// Works on the base type Entity, so components are reached by index, as in MoveSystem.
    /// </summary>
    private sealed class MultiMoveSystem : MultiReactiveSystem<Entity, BenchContexts>
    {
        public long Total;

        public MultiMoveSystem(BenchContexts contexts) : base(contexts)
        {
        }

        /// <summary>
        /// One collector per context to watch; with one context the array has one element.
        /// </summary>
        protected override ICollector[] GetTrigger(BenchContexts contexts) =>
            new ICollector[] { contexts.Context.CreateCollector(Bench.Matcher(Bench.Position)) };

        protected override bool Filter(Entity entity) => entity.HasComponent(Bench.Position);

        protected override void Execute(List<Entity> entities)
        {
            foreach (var entity in entities)
            {
                Total += ((PositionComponent)entity.GetComponent(Bench.Position)).x;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        (_system, _entities) = CreateSystem(e => new SafeAERC(e));
        (_bareSystem, _bareEntities) = CreateSystem(_ => new UnsafeAERC());
        // Repeats the steps of CreateSystem, which cannot be used here because it builds a
        // MoveSystem over a bare context.
        var contexts = new BenchContexts();
        _multiSystem = new MultiMoveSystem(contexts);
        for (var i = 0; i < Collected; i++)
        {
            contexts.Context.CreateEntity().ReplacePosition(i, i);
        }
        // Handles the 1,000 additions now, so the first measured cycle does not carry them.
        _multiSystem.Execute();
        // Taken once and reused by every cycle, which holds because no entity is created or
        // destroyed afterwards.
        _multiEntities = contexts.Context.GetEntities();

        _world = new SparseWorld();
        _positions = _world.AddStore<PeerPosition>();
        _world.AddFilter(_positions);
        _changed = new PeerIdSet();
        // Set calls this only when it overwrites a value. The first Sets below are additions, so
        // the set is still empty when Setup ends and needs no draining.
        _positions.Changed = id => _changed.Add(id);
        _peerEntities = new int[Collected];
        for (var i = 0; i < Collected; i++)
        {
            var entity = _peerEntities[i] = _world.Create();
            _world.Set(_positions, entity, new PeerPosition { X = i, Y = i });
        }
    }

    /// <summary>
    /// The system comes before the entities, so its collector exists when their positions are
    /// added. The returned array is what the cycles write to.
    /// </summary>
    private static (MoveSystem, BenchEntity[]) CreateSystem(Func<Entity, IAERC> aercFactory)
    {
        var context = Bench.CreateContext(4, aercFactory);
        var system = new MoveSystem(context);
        for (var i = 0; i < Collected; i++)
        {
            context.CreateEntity().ReplacePosition(i, i);
        }
        system.Execute();
        return (system, context.GetEntities());
    }

    [Benchmark, BenchmarkCategory("CollectAndExecute")]
    public void CollectAndExecute() => ChangeAndExecute(_system, _entities);

    [Benchmark, BenchmarkCategory("CollectAndExecute")]
    public void CollectAndExecute_BareOwnerCount() => ChangeAndExecute(_bareSystem, _bareEntities);

    [Benchmark, BenchmarkCategory("CollectAndExecute")]
    public void CollectAndExecute_MultiContext() => ChangeAndExecute(_multiSystem, _multiEntities);

    private void ChangeAndExecute(IExecuteSystem system, BenchEntity[] entities)
    {
        _tick++;
        foreach (var entity in entities)
        {
            entity.ReplacePosition(_tick, _tick);
        }
        system.Execute();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("CollectAndExecute")]
    public void PeerCollectAndExecute()
    {
        _tick++;
        foreach (var entity in _peerEntities)
        {
            // Every id has a value, so each Set overwrites it and the handler adds the id to the
            // changed set.
            _world.Set(_positions, entity, new PeerPosition { X = _tick, Y = _tick });
        }
        // Ids is a view of the set's own array, not a copy, so the loop must not add or remove
        // ids.
        foreach (var entity in _changed.Ids)
        {
            if (_positions.Has(entity))
            {
                _peerTotal += _positions.Get(entity).X;
            }
        }
        // Without this the ids would stay in the set, and the next cycle's Add calls would return
        // early and measure less work.
        _changed.Clear();
    }
}
