/*
 * Checks how the two reactive base classes hand a collected batch to their subclasses. Both test
 * systems collect entities whose Mark is added and write what they receive to a list. One gets
 * each entity of the batch, the other only the first.
 */
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Utils.Tests;

public class ReactiveBaseTests
{
    private sealed class Entry : Entity;

    private sealed class Mark : IComponent;

    private readonly Context<Entry> _context = new(1, 0, new ContextInfo("Entries", ["Mark"], [typeof(Mark)]), e => new SafeAERC(e), () => new Entry());

    /// <summary>
    /// Index 0 is the place of Mark in the context's component list, and AddComponent and
    /// RemoveComponent must use the same number.
    /// </summary>
    private static IMatcher<Entry> Marked => Matcher<Entry>.AllOf(0);

    private sealed class EachOne(IContext<Entry> context, List<Entry> seen) : ForEachReactiveSystem<Entry>(context)
    {
        protected override ICollector<Entry> GetTrigger(IContext<Entry> context) => context.CreateCollector(Marked.Added());

        protected override void ExecuteForEach(Entry entity) => seen.Add(entity);
    }

    /// <summary>
    /// The list admits null because ExecuteSingle can be handed null when the batch is empty.
    /// </summary>
    private sealed class OneOfThem(IContext<Entry> context, List<Entry?> seen) : SingleReactiveSystem<Entry>(context)
    {
        protected override ICollector<Entry> GetTrigger(IContext<Entry> context) => context.CreateCollector(Marked.Added());

        protected override void ExecuteSingle(Entry entity) => seen.Add(entity);

        /// <summary>
        /// Makes the batch overload callable, so an empty batch can be passed in directly.
        /// </summary>
        public void RunOn(List<Entry> entities) => Execute(entities);
    }

    private Entry[] MarkThree()
    {
        var entries = new[] { _context.CreateEntity(), _context.CreateEntity(), _context.CreateEntity() };
        foreach (var entry in entries) entry.AddComponent(0, new Mark());
        return entries;
    }

    [Fact]
    public void For_each_walks_the_batch_in_order_and_single_takes_the_first_once()
    {
        var each = new List<Entry>();
        var single = new List<Entry?>();
        // Both systems are created before any entity is marked, because their collectors react to
        // the adding of a Mark.
        var eachSystem = new EachOne(_context, each);
        var singleSystem = new OneOfThem(_context, single);
        var entries = MarkThree();
        // Its trigger is gone again before the run: the bases still hand it over.
        entries[2].RemoveComponent(0);

        eachSystem.Execute();
        singleSystem.Execute();
        // The first run used up the whole batch, so the two entities it passed over are not
        // delivered later.
        singleSystem.Execute();
        Assert.Equal(entries, each);
        Assert.Equal([entries[0]], single);

        singleSystem.RunOn([]);
        Assert.Equal([entries[0], null], single);
    }
}
