/*
 * Times three kinds of entity work (create with three components and destroy, replace a position,
 * switch a flag on and off) against three differently configured contexts and a sparse-set world.
 * Setup builds all four and leaves one entity with a position in each, which the replace and
 * toggle rows reuse on every call; the create rows make and destroy their own. Rows of one
 * category share a helper or the same arguments, so that only the world behind them differs. The
 * slot count shapes the contexts only, not the peer.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Varnix;

namespace Kestrow.Bench.VarnixBenchmarks;

/// <summary>
/// Single-entity operations in a context whose groups watch every component, each beside the
/// sparse-set peer doing the same with four filter sets (the ratio column is against the peer). The
/// "BareOwnerCount" rows run in a context whose entities count owners without recording them, and
/// the "NoGroups" rows in one without groups: the gap to them is what those two rules cost.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class EntityBenchmarks
{
    private Context<BenchEntity> _context = null!;
    private BenchEntity _entity = null!;
    /// <summary>
    /// Shared by the replace rows and raised on each call, so every replace writes a value unlike
    /// the last. Arguments are evaluated left to right: from 4, both coordinates become 5.
    /// </summary>
    private int _tick;
    private Context<BenchEntity> _bareContext = null!;
    private BenchEntity _bareEntity = null!;
    private Context<BenchEntity> _ungroupedContext = null!;
    private BenchEntity _ungroupedEntity = null!;

    private SparseWorld _world = null!;
    private PeerStore<PeerPosition> _positions = null!;
    private PeerStore<PeerVelocity> _velocities = null!;
    private PeerStore<PeerHealth> _healths = null!;
    private PeerStore<PeerMarked> _marks = null!;
    private int _peerEntity;

    /// <summary>Component indices of the context; destroying walks them, and the Game context has 721.</summary>
    [Params(4, 721)]
    public int Slots { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _context = CreateGroupedContext(e => new SafeAERC(e));
        _entity = _context.CreateEntity();
        // The position is given here so that the measured replaces meet a component that already
        // exists, not a first add.
        _entity.ReplacePosition(0, 0);
        _bareContext = CreateGroupedContext(_ => new UnsafeAERC());
        _bareEntity = _bareContext.CreateEntity();
        _bareEntity.ReplacePosition(0, 0);
        _ungroupedContext = Bench.CreateContext(Slots);
        _ungroupedEntity = _ungroupedContext.CreateEntity();
        _ungroupedEntity.ReplacePosition(0, 0);

        _world = new SparseWorld();
        _positions = _world.AddStore<PeerPosition>();
        _velocities = _world.AddStore<PeerVelocity>();
        _healths = _world.AddStore<PeerHealth>();
        _marks = _world.AddStore<PeerMarked>();
        // These filters mirror the groups of CreateGroupedContext; change both together or the
        // ratio compares unequal work. AddFilter does not look at ids already stored, so the
        // filters must exist before the first Set.
        _world.AddFilter(_positions);
        _world.AddFilter(_positions, _velocities);
        _world.AddFilter(_healths);
        _world.AddFilter(_marks);
        _peerEntity = _world.Create();
        // This first Set adds the id to the store and to the position filter. Later ones find a
        // value and only overwrite it.
        _world.Set(_positions, _peerEntity, new PeerPosition());
    }

    private Context<BenchEntity> CreateGroupedContext(Func<Entity, IAERC> aercFactory)
    {
        var context = Bench.CreateContext(Slots, aercFactory);
        context.GetGroup(Bench.Matcher(Bench.Position));
        context.GetGroup(Matcher<BenchEntity>.AllOf(Bench.Position, Bench.Velocity));
        context.GetGroup(Bench.Matcher(Bench.Health));
        context.GetGroup(Bench.Matcher(Bench.Marked));
        return context;
    }

    [Benchmark, BenchmarkCategory("CreateThreeDestroy")]
    public void CreateWithThreeComponentsAndDestroy() => CreateThreeAndDestroy(_context);

    [Benchmark, BenchmarkCategory("CreateThreeDestroy")]
    public void CreateWithThreeComponentsAndDestroy_BareOwnerCount() => CreateThreeAndDestroy(_bareContext);

    [Benchmark, BenchmarkCategory("CreateThreeDestroy")]
    public void CreateWithThreeComponentsAndDestroy_NoGroups() => CreateThreeAndDestroy(_ungroupedContext);

    /// <summary>
    /// Leaves no entity of its own behind, so repeated calls start from the same population.
    /// </summary>
    private static void CreateThreeAndDestroy(Context<BenchEntity> context)
    {
        var entity = context.CreateEntity();
        entity.ReplacePosition(1, 2);
        entity.AddVelocity(3, 4);
        entity.AddHealth(5);
        entity.Destroy();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("CreateThreeDestroy")]
    public void PeerCreateWithThreeComponentsAndDestroy()
    {
        // Setup took id 0, so the first call gets 1; Destroy puts it on the free list and the next
        // call takes 1 again. The peer's arrays therefore never grow while measured.
        var entity = _world.Create();
        // Position is kind 0 and velocity kind 1: this Set enters the position filter, and the
        // next one completes mask 3 and enters the two-component filter as well.
        _world.Set(_positions, entity, new PeerPosition { X = 1, Y = 2 });
        _world.Set(_velocities, entity, new PeerVelocity { Dx = 3, Dy = 4 });
        _world.Set(_healths, entity, new PeerHealth { Value = 5 });
        // Walks all four stores; the marks store has no such id, so its removal returns false and
        // touches no filter.
        _world.Destroy(entity);
    }

    [Benchmark, BenchmarkCategory("Replace")]
    public void ReplaceDataComponent() => _entity.ReplacePosition(++_tick, _tick);

    [Benchmark, BenchmarkCategory("Replace")]
    public void ReplaceDataComponent_NoGroups() => _ungroupedEntity.ReplacePosition(++_tick, _tick);

    /// <summary>
    /// The id already has a position, so Set overwrites it and leaves mask and filters alone. No
    /// change handler is installed in this class.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("Replace")]
    public void PeerReplaceDataComponent() =>
        _world.Set(_positions, _peerEntity, new PeerPosition { X = ++_tick, Y = _tick });

    /// <summary>One toggle on and off.</summary>
    [Benchmark, BenchmarkCategory("ToggleFlag")]
    public void ToggleFlag() => Toggle(_entity);

    [Benchmark, BenchmarkCategory("ToggleFlag")]
    public void ToggleFlag_BareOwnerCount() => Toggle(_bareEntity);

    [Benchmark, BenchmarkCategory("ToggleFlag")]
    public void ToggleFlag_NoGroups() => Toggle(_ungroupedEntity);

    /// <summary>
    /// Ends with the flag off, so the next call's first step is again a real change.
    /// </summary>
    private static void Toggle(BenchEntity entity)
    {
        entity.SetMarked(true);
        entity.SetMarked(false);
    }

    /// <summary>
    /// The removal is needed for the next call to add again: with the mark left in place, Set would
    /// take the overwrite path and skip the filter update.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("ToggleFlag")]
    public void PeerToggleFlag()
    {
        _world.Set(_marks, _peerEntity, default);
        _world.Remove(_marks, _peerEntity);
    }
}
