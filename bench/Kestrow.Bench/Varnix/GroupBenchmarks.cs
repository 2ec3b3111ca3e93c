using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Varnix;

namespace Kestrow.Bench.VarnixBenchmarks;

/// <summary>
/// A group of 10,000 members: every member's component replaced, and a full iteration reading two
/// components, each beside the sparse-set peer doing the same over its filter set. The "NoListener"
/// row replaces on a context whose group nobody listens to: the gap to it is the cost of raising the
/// group's three events on every change.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class GroupBenchmarks
{
    private const int Members = 10_000;

    private Context<BenchEntity> _context = null!;
    private IGroup<BenchEntity> _group = null!;
    private int _tick;
    private Context<BenchEntity> _quietContext = null!;

    private SparseWorld _world = null!;
    private PeerStore<PeerPosition> _positions = null!;
    private PeerStore<PeerVelocity> _velocities = null!;
    private PeerFilter _filter = null!;
    private int[] _peerEntities = null!;
    private int _peerChanges;

    [GlobalSetup]
    public void Setup()
    {
        _context = Bench.CreateContext();
        _group = _context.GetGroup(Bench.Matcher(Bench.Position));
        // A listener, as event systems and indices subscribe one.
        _group.OnEntityUpdated += (_, _, _, _, _) => { };
        for (var i = 0; i < Members; i++)
        {
            var entity = _context.CreateEntity();
            entity.ReplacePosition(i, i);
            entity.AddVelocity(1, 1);
        }
        _quietContext = Bench.CreateContext();
        _quietContext.GetGroup(Bench.Matcher(Bench.Position));
        for (var i = 0; i < Members; i++)
        {
            _quietContext.CreateEntity().ReplacePosition(i, i);
        }

        _world = new SparseWorld();
        _positions = _world.AddStore<PeerPosition>();
        _velocities = _world.AddStore<PeerVelocity>();
        _filter = _world.AddFilter(_positions);
        _positions.Changed = _ => _peerChanges++;
        _peerEntities = new int[Members];
        for (var i = 0; i < Members; i++)
        {
            var entity = _peerEntities[i] = _world.Create();
            _world.Set(_positions, entity, new PeerPosition { X = i, Y = i });
            _world.Set(_velocities, entity, new PeerVelocity { Dx = 1, Dy = 1 });
        }
    }

    [Benchmark, BenchmarkCategory("ReplaceOnMembers")]
    public void ReplaceComponentOfEveryMember() => ReplaceOnEveryMember(_context);

    [Benchmark, BenchmarkCategory("ReplaceOnMembers")]
    public void ReplaceComponentOfEveryMember_NoListener() => ReplaceOnEveryMember(_quietContext);

    private void ReplaceOnEveryMember(Context<BenchEntity> context)
    {
        _tick++;
        foreach (var entity in context.GetEntities())
        {
            entity.ReplacePosition(_tick, _tick);
        }
    }

    [Benchmark(Baseline = true), BenchmarkCategory("ReplaceOnMembers")]
    public void PeerReplaceComponentOfEveryMember()
    {
        _tick++;
        foreach (var entity in _peerEntities)
        {
            _world.Set(_positions, entity, new PeerPosition { X = _tick, Y = _tick });
        }
    }

    [Benchmark, BenchmarkCategory("Iterate")]
    public int IterateGroup()
    {
        var sum = 0;
        foreach (var entity in _group)
        {
            sum += ((PositionComponent)entity.GetComponent(Bench.Position)).x
                   + ((VelocityComponent)entity.GetComponent(Bench.Velocity)).dx;
        }
        return sum;
    }

    /// <summary>The same walk over the group's cached array, the bound for the enumerator.</summary>
    [Benchmark, BenchmarkCategory("Iterate")]
    public int IterateGroupArray()
    {
        var sum = 0;
        foreach (var entity in _group.GetEntities())
        {
            sum += ((PositionComponent)entity.GetComponent(Bench.Position)).x
                   + ((VelocityComponent)entity.GetComponent(Bench.Velocity)).dx;
        }
        return sum;
    }

    /// <summary>The same walk over the group's members with their slots, which reads no entity.</summary>
    [Benchmark, BenchmarkCategory("Iterate")]
    public int IterateGroupMembers()
    {
        var sum = 0;
        foreach (var member in _group.GetMembers())
        {
            sum += ((PositionComponent)member.GetComponent(Bench.Position)).x
                   + ((VelocityComponent)member.GetComponent(Bench.Velocity)).dx;
        }
        return sum;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Iterate")]
    public int PeerIterateFilter()
    {
        var sum = 0;
        foreach (var entity in _filter.Members.Ids)
        {
            sum += _positions.Get(entity).X + _velocities.Get(entity).Dx;
        }
        return sum;
    }
}
