using BenchmarkDotNet.Attributes;
using Varnix;

namespace Kestrow.Bench.VarnixBenchmarks;

/// <summary>One cycle of a reactive system: 1,000 entities change, then the system runs over them.</summary>
[MemoryDiagnoser]
public class ReactiveSystemBenchmarks
{
    private const int Collected = 1_000;

    private Context<BenchEntity> _context = null!;
    private BenchEntity[] _entities = null!;
    private MoveSystem _system = null!;
    private int _tick;

    private sealed class MoveSystem : ReactiveSystem<BenchEntity>
    {
        public long Total;

        public MoveSystem(IContext<BenchEntity> context) : base(context)
        {
        }

        protected override ICollector<BenchEntity> GetTrigger(IContext<BenchEntity> context) =>
            context.CreateCollector(Bench.Matcher(Bench.Position));

        protected override bool Filter(BenchEntity entity) => entity.HasComponent(Bench.Position);

        protected override void Execute(List<BenchEntity> entities)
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
        _context = Bench.CreateContext();
        _system = new MoveSystem(_context);
        for (var i = 0; i < Collected; i++)
        {
            _context.CreateEntity().ReplacePosition(i, i);
        }
        _entities = _context.GetEntities();
        _system.Execute();
    }

    [Benchmark]
    public void CollectAndExecute()
    {
        _tick++;
        foreach (var entity in _entities)
        {
            entity.ReplacePosition(_tick, _tick);
        }
        _system.Execute();
    }
}
