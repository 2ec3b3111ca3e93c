using BenchmarkDotNet.Attributes;
using Varnix;

namespace Kestrow.Bench.VarnixBenchmarks;

/// <summary>A group of 10,000 members: every member's component replaced, and a full iteration.</summary>
[MemoryDiagnoser]
public class GroupBenchmarks
{
    private const int Members = 10_000;

    private Context<BenchEntity> _context = null!;
    private IGroup<BenchEntity> _group = null!;
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        _context = Bench.CreateContext();
        _group = _context.GetGroup(Bench.Matcher(Bench.Position));
        // A listener, as event systems and indices subscribe one.
        _group.OnEntityUpdated += (_, _, _, _, _) => { };
        for (var i = 0; i < Members; i++)
        {
            _context.CreateEntity().ReplacePosition(i, i);
        }
    }

    [Benchmark]
    public void ReplaceComponentOfEveryMember()
    {
        _tick++;
        foreach (var entity in _context.GetEntities())
        {
            entity.ReplacePosition(_tick, _tick);
        }
    }

    [Benchmark]
    public int IterateGroup()
    {
        var sum = 0;
        foreach (var entity in _group)
        {
            sum += ((PositionComponent)entity.GetComponent(Bench.Position)).x;
        }
        return sum;
    }
}
