/*
 * Exercises reactive systems and collectors: which entities a run works on, who holds each of them
 * meanwhile, and when the last hold goes. Each test changes entities so that a trigger fires,
 * calls Execute and compares the logged runs and retain counts with fixed figures. Those figures
 * add up one hold per owner: the context while the entity lives, the group it is in, and the
 * collector that gathered it or the system that took it over. A collector sees only changes made
 * after it was created, so whether a test makes its system before or after the entities decides
 * what the run is given.
 */
namespace Varnix.Tests;

/// <summary>Records what it was given, and can change entities or fail while it works.</summary>
public sealed class RecordingSystem : ReactiveSystem<TestEntity>
{
    private readonly GroupEvent _groupEvent;
    /// <summary>
    /// One entry per run that reached the work, written before the work starts, so a run that fails
    /// in its work is logged and one with nothing to do leaves no entry.
    /// </summary>
    public readonly List<string> Runs = new();
    /// <summary>
    /// Stands in for the filter on each offered entity. It can be swapped between runs, and it may
    /// throw or call back into the system.
    /// </summary>
    public Func<TestEntity, bool> Accept = _ => true;
    public Action<List<TestEntity>> Work = _ => { };

    public RecordingSystem(IContext<TestEntity> context, GroupEvent groupEvent = GroupEvent.Added)
        : base(context.CreateCollector(new TriggerOnEvent<TestEntity>(Test.Matcher(Test.Name), groupEvent)))
    {
        _groupEvent = groupEvent;
    }

    /// <summary>
    /// The constructor hands the base a finished collector, so no trigger is asked for here;
    /// throwing turns an unexpected call into a test failure.
    /// </summary>
    protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) =>
        throw new NotSupportedException();

    protected override bool Filter(TestEntity entity) => Accept(entity);

    protected override void Execute(List<TestEntity> entities)
    {
        // Index and count are turned into text at once because both the entity and its holds
        // change later. "0:3,1:3" means entities 0 and 1, in the order given, each with three
        // holds while the system works.
        Runs.Add(string.Join(",", entities.Select(e => $"{e.creationIndex}:{e.retainCount}")));
        Work(entities);
    }
}

public class ReactiveSystemTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so creation indexes start at 0 every
    /// time and the pool of reusable entities starts empty.
    /// </summary>
    private readonly Context<TestEntity> _context = Test.CreateContext();

    [Fact]
    public void Collector_keeps_an_entity_that_entered_and_left_once_and_retains_it()
    {
        // With AddedOrRemoved the four changes below, in, out, in and out by the destroy, fire the
        // trigger each time, yet must lead to one entry and one hold.
        var system = new RecordingSystem(_context, GroupEvent.AddedOrRemoved);
        var entity = _context.CreateEntity().AddName("a");
        entity.RemoveComponent(Test.Name);
        entity.AddName("b");
        // Context and group let go here. The collector's hold remains, which keeps the entity out
        // of the reuse pool until the run is over.
        entity.Destroy();

        system.Execute();

        // The collector is cleared before the work runs; the system holds the destroyed entity meanwhile.
        Assert.Equal(new[] { "0:1" }, system.Runs);
        // The system's hold was the last one, so letting go of it brings the count to zero and
        // hands the entity back for reuse.
        Assert.Equal(0, entity.retainCount);
        Assert.Equal(1, _context.reusableEntitiesCount);
    }

    [Fact]
    public void Collector_texts_and_unbalanced_counts()
    {
        var group = _context.GetGroup(Test.Matcher(Test.Name));
        // Groups and events are paired by position; two groups with one event cannot be paired, so
        // the constructor refuses them.
        var failure = Assert.Throws<CollectorException>(
            () => new Collector<TestEntity>(new[] { group, group }, new[] { GroupEvent.Added }));
        Assert.Equal("Unbalanced count with groups (2) and group events (1).\nGroup and group events count must be equal.",
            failure.Message);

        var collector = _context.CreateCollector(Test.Matcher(Test.Name).Added(), Test.Matcher(Test.Key).Removed());
        Assert.Equal("Collector(Group(AllOf(Name)), Group(AllOf(Key)))", collector.ToString());
        Assert.Equal("ReactiveSystem(RecordingSystem)", new RecordingSystem(_context).ToString());
    }

    [Fact]
    public void Repeated_activation_collects_once()
    {
        var collector = _context.CreateCollector(Test.Matcher(Test.Name));
        // A collector gathers from its creation on, so both calls are repeats. A repeat must not
        // make it take a second hold, which would show in the count of 3 below.
        collector.Activate();
        collector.Activate();
        var entity = _context.CreateEntity().AddName("a");

        Assert.Single(collector.collectedEntities);
        Assert.Equal(3, entity.retainCount); // context, group, collector
        Assert.Same(entity, collector.GetCollectedEntities<Entity>().Single());
    }

    [Fact]
    public void Rejected_entities_are_not_worked_on_and_the_collector_is_still_cleared()
    {
        // Entity 0 is offered and rejected, entity 1 is taken, so the log holds index 1 alone.
        var system = new RecordingSystem(_context) { Accept = e => e.creationIndex == 1 };
        _context.CreateEntity().AddName("a");
        _context.CreateEntity().AddName("b");

        system.Execute();
        // Had the first run left the collector filled, entity 1 would be accepted again and logged
        // twice.
        system.Execute();

        Assert.Equal(new[] { "1:3" }, system.Runs); // context, group, system
    }

    [Fact]
    public void The_system_takes_over_the_collectors_hold_and_a_failing_filter_leaves_the_collector_as_it_was()
    {
        // The filter fails on the first entity it is offered, before the work is reached.
        var system = new RecordingSystem(_context) { Accept = _ => throw new InvalidOperationException("filter") };
        var kept = _context.CreateEntity().AddName("kept");
        var dropped = _context.CreateEntity().AddName("dropped");
        // Destroyed while collected: the collector is now its single owner, so its count tells
        // directly whether the failed run let go of it.
        dropped.Destroy();

        Assert.Throws<InvalidOperationException>(() => system.Execute());
        Assert.Equal(3, kept.retainCount); // context, group, collector
        Assert.Equal(1, dropped.retainCount); // collector

        HashSet<object>? ownersAtWork = null;
        // The same two entities are offered again, with no new change, because the failed run left
        // them collected.
        system.Accept = e => e == kept;
        // Owners are read during the work and checked after the run. The checks below need this
        // set to keep its three owners although the count has dropped to 2 by then.
        system.Work = _ => ownersAtWork = ((SafeAERC)kept.aerc).owners;
        system.Execute();

        Assert.Equal(new[] { "0:3" }, system.Runs);
        // Context, group and system: the collector's hold became the system's.
        Assert.Equal(3, ownersAtWork!.Count);
        // The count alone would also be 3 if the collector still held the entity in place of the
        // system, so the owners are checked by identity too.
        Assert.Contains(system, ownersAtWork);
        Assert.DoesNotContain(ownersAtWork, o => o is Collector<TestEntity>);
        Assert.Equal(2, kept.retainCount);
        Assert.Equal(1, _context.reusableEntitiesCount); // the rejected destroyed entity, let go by the collector
    }

    [Fact]
    public void A_bare_owner_count_comes_back_after_a_run()
    {
        // Built by hand so that entities count their holds with UnsafeAERC instead of the SafeAERC
        // whose owners other tests read. The figures must be the same: 3 at work, 2 afterwards.
        var context = new Context<TestEntity>(Test.ComponentNames.Length, 0, null, _ => new UnsafeAERC(), () => new TestEntity());
        var system = new RecordingSystem(context);
        var entity = context.CreateEntity().AddName("a");

        system.Execute();

        Assert.Equal(new[] { "0:3" }, system.Runs);
        Assert.Equal(2, entity.retainCount);
    }

    [Fact]
    public void Changes_made_by_the_work_are_collected_for_the_next_run()
    {
        var system = new RecordingSystem(_context);
        system.Work = entities =>
        {
            // The run is logged before the work is called, so the count is already 1 during the
            // first run. The change is made in that run alone; otherwise every run would feed the
            // next.
            if (system.Runs.Count == 1)
            {
                entities[0].ReplaceComponent(Test.Name, new NameComponent());
            }
        };
        _context.CreateEntity().AddName("a");

        // Run one works on the new entity and changes it, run two works on that change, run three
        // finds nothing: two entries for three calls.
        system.Execute();
        system.Execute();
        system.Execute();

        Assert.Equal(2, system.Runs.Count);
    }

    [Fact]
    public void Buffer_is_released_even_when_the_work_fails()
    {
        // The exception comes after the run was logged, so the failed run accounts for the one
        // entry expected at the end.
        var system = new RecordingSystem(_context) { Work = _ => throw new InvalidOperationException("boom") };
        var entity = _context.CreateEntity().AddName("a");

        Assert.Throws<InvalidOperationException>(() => system.Execute());

        Assert.Equal(2, entity.retainCount); // context and group only
        system.Work = _ => { };
        // Entities of a failed run are not offered again: the collector was emptied before the
        // work began, so this run has nothing to do.
        system.Execute();
        Assert.Single(system.Runs);
    }

    [Fact]
    public void Deactivated_system_releases_what_it_collected_and_collects_nothing_until_activated()
    {
        var system = new RecordingSystem(_context);
        var entity = _context.CreateEntity().AddName("a");

        // Deactivating also empties the collector, which takes the count from 3 to 2, context and
        // group.
        system.Deactivate();
        Assert.Equal(2, entity.retainCount);
        // The entity changes while the system is off. This change is lost for good: neither the
        // run that follows nor the one after activation sees it.
        entity.ReplaceComponent(Test.Name, new NameComponent());
        system.Execute();
        Assert.Empty(system.Runs);

        system.Activate();
        // Activating does not gather entities that are already in the group; it takes a new
        // change, as made below, to bring one in.
        system.Execute();
        Assert.Empty(system.Runs);
        entity.ReplaceComponent(Test.Name, new NameComponent());
        system.Execute();
        Assert.Single(system.Runs);
    }

    [Fact]
    public void A_discarded_system_or_collector_lets_go_of_what_it_collected_and_stops_collecting()
    {
        // Named before either collector exists, so this addition goes unseen; the replacement
        // below is what both of them gather.
        var entity = _context.CreateEntity().AddName("a");
        var system = new RecordingSystem(_context);
        var collector = (Collector<TestEntity>)_context.CreateCollector(Test.Matcher(Test.Name));
        entity.ReplaceComponent(Test.Name, new NameComponent());
        var contexts = new TestContexts();
        var multi = new MultiSystem(contexts) { AcceptAll = true };
        var other = contexts.First.CreateEntity().AddName("b");
        // Four holds are context, group, the system's collector and the separate collector. Three
        // are context, group and the multi system's first collector.
        Assert.Equal((4, 3), (entity.retainCount, other.retainCount));

        system.Dispose();
        collector.Dispose();
        multi.Dispose();
        // Both entities change after the disposal. A collector still listening would take a new
        // hold and lift the counts above 2.
        entity.ReplaceComponent(Test.Name, new NameComponent());
        other.ReplaceComponent(Test.Name, new NameComponent());
        // Running a disposed system is allowed here and does nothing, which the empty logs below
        // confirm.
        system.Execute();
        multi.Execute();

        Assert.Equal((2, 2), (entity.retainCount, other.retainCount));
        Assert.Equal(0, collector.count);
        Assert.Empty(system.Runs);
        Assert.Empty(multi.Sizes);
    }

    private sealed class TestContexts : IContexts
    {
        public readonly Context<TestEntity> First = Test.CreateContext();
        public readonly Context<TestEntity> Second = Test.CreateContext();

        public IContext[] allContexts => new IContext[] { First, Second };
    }

    private sealed class MultiSystem : MultiReactiveSystem<Entity, TestContexts>
    {
        /// <summary>
        /// False unless set, so a new system rejects whatever its collectors gather.
        /// </summary>
        public bool AcceptAll;
        /// <summary>
        /// One number per run that reached the work; a run with everything rejected adds nothing.
        /// </summary>
        public readonly List<int> Sizes = new();

        public MultiSystem(TestContexts contexts) : base(contexts)
        {
        }

        /// <summary>
        /// Entities are gathered as soon as the system has been made, so this is called during
        /// construction. It must rely on its argument alone, since the body of this class's
        /// constructor has not run yet. The contexts watch different components, Name in the first
        /// and Key in the second.
        /// </summary>
        protected override ICollector[] GetTrigger(TestContexts contexts) => new ICollector[]
        {
            contexts.First.CreateCollector(Test.Matcher(Test.Name)),
            contexts.Second.CreateCollector(Test.Matcher(Test.Key)),
        };

        protected override bool Filter(Entity entity) => AcceptAll;

        protected override void Execute(List<Entity> entities) => Sizes.Add(entities.Count);
    }

    [Fact]
    public void Multi_reactive_system_gathers_several_contexts_and_offers_rejected_entities_again()
    {
        var contexts = new TestContexts();
        var system = new MultiSystem(contexts);
        contexts.First.CreateEntity().AddName("a");
        contexts.Second.CreateEntity().ReplaceKey(1);

        // Both entities are rejected, one from each context. They are not logged, but the system
        // keeps them for the next run.
        system.Execute();
        Assert.Empty(system.Sizes);

        contexts.Second.CreateEntity().ReplaceKey(2);
        system.AcceptAll = true;
        // Three entities are worked on: the two rejected before, which did not change again, and
        // the new one.
        system.Execute();
        // Accepted entities are not kept, so this run adds no second number.
        system.Execute();

        Assert.Equal(new[] { 3 }, system.Sizes);
        Assert.Equal("MultiReactiveSystem(MultiSystem)", system.ToString());
    }

    // Rejected entities are offered again at every run: a system holding them must not sleep.
    [Fact]
    public void Multi_reactive_system_sleeps_only_with_nothing_collected_or_kept_and_wakes_on_either_collector()
    {
        var contexts = new TestContexts();
        var system = new MultiSystem(contexts);
        var wakes = 0;
        // Counts the signals, which must come from either collector: the second context raises it
        // to 1, the first one later to 2.
        system.WakeSignal!.AddWake(() => wakes++);
        Assert.True(system.IsIdle);

        contexts.Second.CreateEntity().ReplaceKey(1);
        Assert.Equal(1, wakes);
        Assert.False(system.IsIdle);
        system.Execute();
        // The run emptied the collectors but rejected the entity, which is now kept inside the
        // system. Reporting idle here would let a caller skip the run that offers it again.
        Assert.False(system.IsIdle);
        Assert.Empty(system.Sizes);

        system.AcceptAll = true;
        system.Execute();
        // The kept entity has been accepted and nothing new was gathered, so both conditions for
        // sleeping hold.
        Assert.True(system.IsIdle);
        contexts.First.CreateEntity().AddName("a");
        Assert.Equal(2, wakes);
    }
}

/// <summary>Leaves the filter to its trigger: the base's default.</summary>
public sealed class TriggerFilteredSystem(IContext<TestEntity> context, params TriggerOnEvent<TestEntity>[] triggers)
    : ReactiveSystem<TestEntity>(context.CreateCollector(triggers))
{
    /// <summary>
    /// Creation indexes of all worked entities across runs, in the order in which they were handed
    /// over.
    /// </summary>
    public readonly List<int> Worked = new();

    protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) => throw new NotSupportedException();

    protected override void Execute(List<TestEntity> entities) => Worked.AddRange(entities.Select(e => e.creationIndex));
}

public class DefaultFilterTests
{
    private readonly Context<TestEntity> _context = Test.CreateContext();

    [Theory]
    // An entity that gained the component and lost it again before the run is passed over...
    [InlineData(GroupEvent.Added, new[] { 0, 2 })]
    // ...but one collected for a removal is the point of the run, whatever it holds now.
    [InlineData(GroupEvent.Removed, new[] { 1, 2 })]
    [InlineData(GroupEvent.AddedOrRemoved, new[] { 0, 1, 2 })]
    public void An_entity_is_worked_on_while_it_stands_where_its_trigger_saw_it(GroupEvent groupEvent, int[] worked)
    {
        // The system does not override the filter, so the base decides from the trigger's event.
        // The three entities have indexes 0 (still named), 1 (lost its name) and 2 (lost it and
        // got it back).
        var system = new TriggerFilteredSystem(_context, new TriggerOnEvent<TestEntity>(Test.Matcher(Test.Name), groupEvent));
        _context.CreateEntity().AddName("kept");
        var dropped = _context.CreateEntity().AddName("dropped");
        dropped.RemoveComponent(Test.Name);
        var renamed = _context.CreateEntity().AddName("renamed");
        // Index 2 is expected in every case: it is in the group at the time of the run, which
        // satisfies Added, and it has left once, which satisfies Removed.
        renamed.RemoveComponent(Test.Name);
        renamed.AddName("again");

        system.Execute();

        // Sorted, so the check is about which entities were worked on and not about the order of
        // gathering.
        Assert.Equal(worked, system.Worked.Order());
    }

    [Fact]
    public void With_several_added_triggers_being_in_any_of_their_groups_is_enough()
    {
        var system = new TriggerFilteredSystem(_context, Test.Matcher(Test.Name).Added(), Test.Matcher(Test.Key).Added());
        // Gathered by both triggers. It loses its name but stays in the key group, and one group
        // is enough to pass.
        var both = _context.CreateEntity().AddName("a");
        both.AddComponent(Test.Key, new KeyComponent());
        both.RemoveComponent(Test.Name);
        // Gathered by the name trigger, but in neither group when the run starts, so it is passed
        // over.
        var neither = _context.CreateEntity().AddName("b");
        neither.RemoveComponent(Test.Name);

        system.Execute();

        Assert.Equal([both.creationIndex], system.Worked);
    }
}

/// <summary>Works on named entities that hold a key and no flag.</summary>
[FilterHas("Key")]
[FilterLacks("Flag")]
public sealed class DeclaredFilterSystem : ReactiveSystem<TestEntity>
{
    public readonly List<int> Worked = new();

    /// <summary>
    /// The base gets just the context and takes its collector from GetTrigger.
    /// </summary>
    public DeclaredFilterSystem(IContext<TestEntity> context)
        : base(context)
    {
    }

    /// <summary>
    /// The base gets a finished collector and GetTrigger is not needed. The attributes on the class
    /// must take effect on this path as well.
    /// </summary>
    public DeclaredFilterSystem(ICollector<TestEntity> collector)
        : base(collector)
    {
    }

    /// <summary>
    /// The same trigger as the collector that the test passes in, so that both constructors can be
    /// held to one expected result.
    /// </summary>
    protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) => context.CreateCollector(Test.Matcher(Test.Name).Added());

    protected override void Execute(List<TestEntity> entities) => Worked.AddRange(entities.Select(e => e.creationIndex));
}

/// <summary>
/// Declares a component name that the context does not know, so constructing it throws and it never
/// gets as far as a run.
/// </summary>
[FilterHas("Missing")]
public sealed class MisnamedFilterSystem(IContext<TestEntity> context) : ReactiveSystem<TestEntity>(context)
{
    protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) => context.CreateCollector(Test.Matcher(Test.Name).Added());

    protected override void Execute(List<TestEntity> entities)
    {
    }
}

public class DeclaredFilterTests
{
    private readonly Context<TestEntity> _context = Test.CreateContext();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Declared_components_are_checked_on_top_of_the_trigger(bool fromCollector)
    {
        var system = fromCollector
            ? new DeclaredFilterSystem(_context.CreateCollector(Test.Matcher(Test.Name).Added()))
            : new DeclaredFilterSystem(_context);
        // Has the key, lacks the flag and is still named: the one entity of the four that passes
        // everything.
        var kept = _context.CreateEntity().AddName("kept").ReplaceKey(1);
        _context.CreateEntity().AddName("no key");
        var flagged = _context.CreateEntity().AddName("flagged").ReplaceKey(2);
        // Meets the trigger and the required key, and fails on the forbidden flag alone.
        flagged.AddComponent(Test.Flag, new FlagComponent());
        var unnamed = _context.CreateEntity().AddName("unnamed").ReplaceKey(3);
        // Meets both declared conditions but has left the trigger's group, so it shows that the
        // attributes add to the default filter and do not replace it.
        unnamed.RemoveComponent(Test.Name);

        system.Execute();

        Assert.Equal([kept.creationIndex], system.Worked);
    }

    [Fact]
    public void A_name_the_context_lacks_fails_when_the_system_is_made()
    {
        // The failure comes from the constructor, before any entity exists, and the message quotes
        // the unknown name.
        var error = Assert.Throws<VarnixException>(() => new MisnamedFilterSystem(_context));
        Assert.Contains("'Missing'", error.Message);
    }
}

/// <summary>The system taking over what its collector gathered, at the edges of a frame's changes.</summary>
public class HandOverTests
{
    private readonly Context<TestEntity> _context = Test.CreateContext();

    [Fact]
    public void An_entity_changed_twice_is_worked_on_once_and_the_rejected_between_the_taken_are_let_go()
    {
        var twice = _context.CreateEntity().AddName("twice");
        var rejected = _context.CreateEntity().AddName("rejected");
        var destroyed = _context.CreateEntity().AddName("destroyed");
        var last = _context.CreateEntity().AddName("last");
        // Made after the names were added, so only the replacements below are gathered, in index
        // order 0 to 3. Entities 1 and 2 are rejected, which leaves a gap between the taken 0 and
        // 3.
        var system = new RecordingSystem(_context) { Accept = e => e.isEnabled && e != rejected };
        twice.ReplaceComponent(Test.Name, new NameComponent());
        twice.ReplaceComponent(Test.Name, new NameComponent());
        rejected.ReplaceComponent(Test.Name, new NameComponent());
        destroyed.ReplaceComponent(Test.Name, new NameComponent());
        // Context and group let go. The collector's hold is the last, so rejecting the entity in
        // the run is what makes it reusable.
        destroyed.Destroy();
        last.ReplaceComponent(Test.Name, new NameComponent());

        system.Execute();

        Assert.Equal(new[] { "0:3,3:3" }, system.Runs); // context, group, system
        Assert.All(new[] { twice, rejected, last }, e => Assert.Equal(2, e.retainCount));
        Assert.Equal(0, destroyed.retainCount);
        Assert.Equal(1, _context.reusableEntitiesCount);
        // Neither the taken nor the rejected entities may still be collected; a leftover would be
        // logged as a second run.
        system.Execute();
        Assert.Single(system.Runs);
    }

    /// <summary>
    /// Run after run over the same entities the system lets go of all it took, the one destroyed during its work last
    /// of all; one gathered only in an earlier run is not held in a later one, and a clear lets go of what it held.
    /// </summary>
    [Fact]
    public void Runs_over_the_same_entities_let_go_of_all_each_time_and_of_one_destroyed_at_work_last()
    {
        var system = new RecordingSystem(_context);
        var (a, b, c) = (_context.CreateEntity().AddName("a"), _context.CreateEntity().AddName("b"),
            _context.CreateEntity().AddName("c"));
        // The owner sets below are compared with this object, so the same matcher must yield the
        // very group that holds the entities.
        var group = _context.GetGroup(Test.Matcher(Test.Name));
        // Replacing a component gathers the entity again while it stays in the group, so the
        // context's and group's holds are not disturbed.
        void Change(params TestEntity[] entities)
        {
            foreach (var entity in entities) entity.ReplaceComponent(Test.Name, new NameComponent());
        }
        // Checks the owners as well as the count, since a count of 2 could also hide a leftover
        // hold paired with a missing one.
        void AllHeldByContextAndGroup(params TestEntity[] entities) => Assert.All(entities, e =>
        {
            Assert.Equal(2, e.retainCount);
            Assert.Equal(new HashSet<object> { _context, group }, ((SafeAERC)e.aerc).owners);
        });

        system.Execute();
        AllHeldByContextAndGroup(a, b, c);
        Change(a, b);
        // The context and the group let go of b during the work. The system's hold is then the
        // last, and b becomes reusable once the run releases it.
        system.Work = _ => b.Destroy();
        system.Execute();
        system.Work = _ => { };
        AllHeldByContextAndGroup(a, c);
        Assert.Equal(0, b.retainCount);
        Assert.Equal(1, _context.reusableEntitiesCount);
        Change(a, c);
        // Lets go of a and c without a run, so this change appears nowhere in the log.
        system.Clear();
        AllHeldByContextAndGroup(a, c);
        Change(c);
        // Only c was gathered since the clear. The earlier runs had a in them too, and it must not
        // turn up here from old contents of the buffer.
        system.Execute();

        Assert.Equal(new[] { "0:3,1:3,2:3", "0:3,1:3", "2:3" }, system.Runs);
        AllHeldByContextAndGroup(a, c);
    }

    /// <summary>A hold let go of at once more often than its stamp can count still tells what it holds.</summary>
    [Fact]
    public void An_entity_let_go_of_long_ago_is_gathered_again_after_its_hold_let_go_of_others_many_times()
    {
        var system = new RecordingSystem(_context);
        var early = _context.CreateEntity().AddName("early");
        var busy = _context.CreateEntity().AddName("busy");
        // Works on both entities once, so that each has been held and let go of before the long
        // loop starts.
        system.Execute();
        // 65535 + 10 = 65545 runs, enough to carry a 16-bit counter past its highest value and
        // around to low numbers again.
        const int runs = ushort.MaxValue + 10;
        for (var i = 0; i < runs; i++)
        {
            busy.ReplaceComponent(Test.Name, new NameComponent());
            system.Execute();
        }
        // Untouched since the first run. What was remembered from its old hold must not pass for a
        // current one after so many releases, or this change would be missed.
        early.ReplaceComponent(Test.Name, new NameComponent());
        system.Execute();

        // One run before the loop, 65545 inside it and one after it.
        Assert.Equal(runs + 2, system.Runs.Count);
        Assert.Equal("1:3", system.Runs[^2]);
        Assert.Equal("0:3", system.Runs[^1]);
        Assert.Equal(2, early.retainCount);
        Assert.Equal(2, busy.retainCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_collectors_holding_a_destroyed_entity_each_let_go_once_and_the_last_releases_it(bool firstLetsGoFirst)
    {
        var first = _context.CreateCollector(Test.Matcher(Test.Name));
        var second = _context.CreateCollector(Test.Matcher(Test.Name));
        var entity = _context.CreateEntity().AddName("a");
        // Context and group let go, leaving one hold for each of the two collectors.
        entity.Destroy();
        var counter = (SafeAERC)entity.aerc;

        Assert.Equal(2, entity.retainCount);
        Assert.Equal(new HashSet<object> { first, second }, counter.owners);
        Assert.True(counter.IsRetainedBy(first) && counter.IsRetainedBy(second));
        // An owner can hold an entity once; a second retain by the same owner throws and leaves
        // the count as it is.
        Assert.Throws<EntityIsAlreadyRetainedByOwnerException>(() => entity.Retain(first));

        // Each order is tried once, because the result must not depend on which collector gathered
        // the entity first.
        var (early, late) = firstLetsGoFirst ? (first, second) : (second, first);
        early.ClearCollectedEntities();
        Assert.Equal(1, entity.retainCount);
        Assert.False(counter.IsRetainedBy(early));
        // One collector still holds the entity, so it must not be handed out again yet.
        Assert.Equal(0, _context.reusableEntitiesCount);
        late.ClearCollectedEntities();
        Assert.Equal(0, entity.retainCount);
        Assert.Equal(1, _context.reusableEntitiesCount);
    }

    /// <summary>
    /// A collector let go of while the destroy is under way, before its context lets go of its own record: that release
    /// is not the last, the context's is, and the entity is reusable once the destroy returns.
    /// </summary>
    [Theory]
    [InlineData("will be destroyed")]
    [InlineData("left a group")]
    [InlineData("destroyed")]
    public void A_collector_let_go_of_during_a_destroy_leaves_the_last_release_to_the_context(string when)
    {
        var collector = _context.CreateCollector(Test.Matcher(Test.Name));
        var group = _context.GetGroup(Test.Matcher(Test.Name));
        var entity = _context.CreateEntity().AddName("a");
        var released = 0;
        // Raised when the last hold goes. The test needs it exactly once, and not before the
        // destroy has passed the moment at which the collector lets go.
        entity.OnEntityReleased += _ => released += 1;
        // Runs inside the destroy. The count of releases is 0 on both sides of the clear, because
        // the context still holds the entity.
        void LetGo()
        {
            Assert.Equal(0, released);
            collector.ClearCollectedEntities();
            Assert.Equal(0, released);
        }
        // Hooks LetGo into one of three moments of the destroy. The collector is triggered by
        // additions, so leaving the group does not make it gather the entity again after the
        // clear.
        switch (when)
        {
            case "will be destroyed": _context.OnEntityWillBeDestroyed += (_, _) => LetGo(); break;
            case "left a group": group.OnEntityRemoved += (_, _, _, _) => LetGo(); break;
            default: _context.OnEntityDestroyed += (_, _) => LetGo(); break;
        }

        entity.Destroy();

        Assert.Equal(1, released);
        Assert.Equal(0, entity.retainCount);
        Assert.Equal(1, _context.reusableEntitiesCount);
        Assert.Equal(0, _context.retainedEntitiesCount);
        // The pool gives back the same object, now with the context's hold alone. A release that
        // came too early or twice would spoil this reuse.
        Assert.Same(entity, _context.CreateEntity());
        Assert.Equal(1, entity.retainCount);
    }

    [Fact]
    public void A_collector_walks_in_gathering_order_and_finds_its_entities_between_gatherings()
    {
        var collector = _context.CreateCollector(Test.Matcher(Test.Name));
        var entities = Enumerable.Range(0, 40).Select(_ => _context.CreateEntity()).ToArray();
        var outsider = _context.CreateEntity();
        // 5 + 30 + 5 = 40 numbers, each of 0 to 39 once, in an order unlike that of creation. A
        // walk by creation index would therefore fail the comparison below.
        var order = new[] { 7, 3, 9, 0, 1 }.Concat(Enumerable.Range(10, 30)).Concat(new[] { 2, 4, 5, 6, 8 }).ToArray();

        for (var i = 0; i < order.Length; i++)
        {
            entities[order[i]].AddName("n");
            // Triggers a second time straight away; the entity must keep its first place and not
            // be listed or held twice.
            entities[order[i]].ReplaceComponent(Test.Name, new NameComponent());
            // Looks entities up while the collection is still growing, after 5 and after 21 of
            // them, so that lookups and additions are mixed.
            if (i is 4 or 20)
            {
                Assert.All(order.Take(i + 1), n => Assert.Contains(entities[n], collector.collectedEntities));
                Assert.DoesNotContain(outsider, collector.collectedEntities);
            }
        }

        // Compares the sequence, not just the contents: entity 7 comes first and entity 8 last.
        Assert.Equal(order.Select(n => entities[n]), collector.collectedEntities);
        Assert.All(entities, e => Assert.True(collector.collectedEntities.Contains(e)));
        Assert.False(collector.collectedEntities.Contains(outsider));
        Assert.All(entities, e => Assert.Equal(3, e.retainCount)); // context, group, collector
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_entity_gathered_again_is_held_once_after_its_first_hold_went_elsewhere(bool letGoByName)
    {
        // The first collector to gather an entity keeps its hold in the entity, the second in the entity's counter.
        var first = _context.CreateCollector(Test.Matcher(Test.Name));
        var second = _context.CreateCollector(Test.Matcher(Test.Name));
        // By name, the tested collector is the first to gather the entity; otherwise it is the
        // second. So each case takes away the hold that came first.
        var (collector, other) = letGoByName ? (first, second) : (second, first);
        var entity = _context.CreateEntity().AddName("a");
        if (letGoByName)
        {
            // Takes the collector's hold away without telling the collector, which goes on listing
            // the entity.
            entity.Release(collector);
        }
        else
        {
            // The other collector's hold came first; once it is let go of, this one's is left in the counter only.
            other.ClearCollectedEntities();
        }

        // A collector that already lists the entity does nothing on a new change. The cleared
        // other collector gathers it afresh.
        entity.ReplaceComponent(Test.Name, new NameComponent());
        entity.ReplaceComponent(Test.Name, new NameComponent());

        Assert.Single(collector.collectedEntities);
        if (letGoByName)
        {
            // The tested collector got no new hold, since the entity was still in its list when it
            // changed.
            Assert.Equal(3, entity.retainCount); // context, group, the other collector
            Assert.False(((SafeAERC)entity.aerc).IsRetainedBy(collector));
            // Clearing releases each listed entity, and here the hold to release is already gone.
            Assert.Throws<EntityIsNotRetainedByOwnerException>(() => collector.ClearCollectedEntities());
        }
        else
        {
            // The other collector took a new hold and the tested one kept its single hold, which
            // makes 2 + 2.
            Assert.Equal(4, entity.retainCount); // context, group, both collectors
            collector.ClearCollectedEntities();
            other.ClearCollectedEntities();
            Assert.Equal(2, entity.retainCount);
        }
    }

    [Fact]
    public void A_collector_let_go_of_by_name_has_nothing_left_to_let_go_of()
    {
        var collector = _context.CreateCollector(Test.Matcher(Test.Name));
        var entity = _context.CreateEntity().AddName("a");
        entity.Destroy();

        // After the destroy this is the last hold, so releasing it by name makes the entity
        // reusable at once.
        entity.Release(collector);

        Assert.Equal(0, entity.retainCount);
        Assert.Equal(1, _context.reusableEntitiesCount);
        // The entity is still listed, so the clear tries to release a hold that no longer exists
        // and throws.
        Assert.Throws<EntityIsNotRetainedByOwnerException>(() => collector.ClearCollectedEntities());
    }

    /// <summary>Also when an earlier run over the same entities left them in the system's buffer.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_filter_that_clears_the_collector_keeps_what_was_taken_and_lets_go_of_the_rest(bool thenThrows,
        bool afterARunOverThem)
    {
        var taken = _context.CreateEntity();
        var clearing = _context.CreateEntity();
        var after = _context.CreateEntity();
        var system = new RecordingSystem(_context);
        // The names are added after the system was made, so this gathers indexes 0, 1 and 2 in
        // that order.
        foreach (var e in new[] { taken, clearing, after }) e.AddName(e.creationIndex.ToString());
        var earlierRuns = 0;
        // Repeats the test with a buffer that has already carried these entities, in case old
        // contents are taken for new ones.
        if (afterARunOverThem)
        {
            system.Execute();
            earlierRuns = 1;
            foreach (var e in new[] { taken, clearing, after }) e.ReplaceComponent(Test.Name, new NameComponent());
        }
        system.Accept = e =>
        {
            if (e != clearing) return true;
            // By now entity 0 has been taken over. The clear releases the others, including entity
            // 1 itself, so accepting it below no longer brings it to the work.
            system.Clear();
            return thenThrows ? throw new InvalidOperationException("filter") : true;
        };

        if (thenThrows)
        {
            Assert.Throws<InvalidOperationException>(() => system.Execute());
            // The filter failed before the work, so no run was logged beyond the earlier one.
            Assert.Equal(earlierRuns, system.Runs.Count);
        }
        else
        {
            system.Execute();
            // Only entity 0, taken before the clear, is worked on.
            Assert.Equal("0:3", system.Runs[^1]);
        }

        Assert.All(new[] { taken, clearing, after }, e => Assert.Equal(2, e.retainCount)); // context, group
        system.Accept = _ => true;
        system.Execute();
        // The last call found nothing. The total is the earlier run, if there was one, plus the
        // interrupted run when its filter did not throw.
        Assert.Equal(earlierRuns + (thenThrows ? 0 : 1), system.Runs.Count);
    }

    [Fact]
    public void A_run_inside_the_work_fails_on_what_the_outer_run_holds_and_takes_what_the_work_gathered()
    {
        var system = new RecordingSystem(_context);
        var first = _context.CreateEntity().AddName("first");
        var counter = (SafeAERC)first.aerc;
        // The system's collector is not exposed, so it is picked out of the owners of an entity it
        // has just gathered.
        var collector = counter.owners.OfType<Collector<TestEntity>>().Single();
        Assert.True(counter.IsRetainedBy(collector));
        TestEntity? second = null;
        Exception? again = null;
        system.Work = _ =>
        {
            // Each run is logged before its work, so the count tells which run this is: 1 and 2
            // are the outer runs, 3 is the one nested in the second. No case matches 3, which ends
            // the nesting.
            switch (system.Runs.Count)
            {
                case 1:
                    first.ReplaceComponent(Test.Name, new NameComponent());
                    // The outer run holds the entity in the system's name, so the inner run cannot
                    // take it over from the collector and throws. The exception is caught here to
                    // let the outer run finish.
                    again = Record.Exception(() => system.Execute());
                    break;
                case 2:
                    second = _context.CreateEntity().AddName("second");
                    // The second entity was gathered during this work and is not held by the
                    // system yet, so this nested run succeeds.
                    system.Execute();
                    break;
            }
        };

        system.Execute();
        Assert.IsType<EntityIsAlreadyRetainedByOwnerException>(again);
        Assert.Equal(3, first.retainCount); // context, group, collector: the failed run left it collected
        Assert.True(counter.IsRetainedBy(collector));
        Assert.False(counter.IsRetainedBy(system));

        // Works on the first entity again without a new change, because the failed inner run left
        // it collected.
        system.Execute();

        // The inner run is given the whole buffer and lets go of it, the outer run's entity too.
        Assert.Equal(new[] { "0:3", "0:3", "0:3,1:3" }, system.Runs);
        Assert.Equal(2, first.retainCount);
        Assert.Equal(2, second!.retainCount);
        Assert.True(system.IsIdle);
    }

    [Fact]
    public void A_run_inside_the_filter_does_nothing_and_the_run_under_way_works_on_each_gathered_entity_once()
    {
        var system = new RecordingSystem(_context);
        var entities = new[] { "a", "b", "c" }.Select(name => _context.CreateEntity().AddName(name)).ToArray();
        Exception? inner = null;
        // Allows one inner run, so that the filter cannot nest without end.
        var nested = false;
        system.Accept = entity =>
        {
            if (!nested && entity == entities[1])
            {
                nested = true;
                // Called when entity 0 has been offered already, entity 1 is being judged and
                // entity 2 is still waiting. The call must not throw, nor consume any of them.
                inner = Record.Exception(() => system.Execute());
            }
            return true;
        };

        system.Execute();

        Assert.Null(inner);
        Assert.Equal(new[] { "0:3,1:3,2:3" }, system.Runs);
        Assert.All(entities, e => Assert.Equal(2, e.retainCount)); // context, group
        Assert.True(system.IsIdle);
    }

    [Fact]
    public void Clearing_the_collector_during_the_work_lets_go_only_of_what_the_work_collected()
    {
        var system = new RecordingSystem(_context);
        var entity = _context.CreateEntity().AddName("a");
        var retainedAfterClear = 0;
        system.Work = entities =>
        {
            // The system already holds the entity for this run, and the collector adds a new hold:
            // 3 + 1 = 4 until the clear below brings it back to 3.
            entities[0].ReplaceComponent(Test.Name, new NameComponent());
            system.Clear();
            retainedAfterClear = entities[0].retainCount;
        };

        system.Execute();
        // The change made by the work was cleared with the collector, so there is nothing left for
        // a second run.
        system.Execute();

        Assert.Equal(3, retainedAfterClear); // context, group, system: the collector's new hold went with the clear
        Assert.Single(system.Runs);
        Assert.Equal(2, entity.retainCount);
    }
}
