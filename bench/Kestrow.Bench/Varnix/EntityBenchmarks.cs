using BenchmarkDotNet.Attributes;
using Varnix;

namespace Kestrow.Bench.VarnixBenchmarks;

/// <summary>Single-entity operations in a context whose groups watch every component.</summary>
[MemoryDiagnoser]
public class EntityBenchmarks
{
    private Context<BenchEntity> _context = null!;
    private BenchEntity _entity = null!;
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        _context = Bench.CreateContext();
        _context.GetGroup(Bench.Matcher(Bench.Position));
        _context.GetGroup(Matcher<BenchEntity>.AllOf(Bench.Position, Bench.Velocity));
        _context.GetGroup(Bench.Matcher(Bench.Health));
        _context.GetGroup(Bench.Matcher(Bench.Marked));
        _entity = _context.CreateEntity();
        _entity.ReplacePosition(0, 0);
    }

    [Benchmark]
    public void CreateWithThreeComponentsAndDestroy()
    {
        var entity = _context.CreateEntity();
        entity.ReplacePosition(1, 2);
        entity.AddVelocity(3, 4);
        entity.AddHealth(5);
        entity.Destroy();
    }

    [Benchmark]
    public void ReplaceDataComponent() => _entity.ReplacePosition(++_tick, _tick);

    /// <summary>One toggle on and off.</summary>
    [Benchmark]
    public void ToggleFlag()
    {
        _entity.SetMarked(true);
        _entity.SetMarked(false);
    }
}
