namespace Varnix.Tests;

public class IdleSystemTests
{
    private readonly Context<TestEntity> _context = Test.CreateContext();
    private readonly List<string> _log = new();

    /// <summary>
    /// Logs each run and clears the name of every member of its group, as a generated cleanup system does; the tag only
    /// makes another class, since a tree holds each class once.
    /// </summary>
    private sealed class Drain<TTag>(string name, IGroup<TestEntity> group, List<string> log) : IExecuteSystem, ICleanupSystem, IIdleSystem
    {
        public IWakeSignal? WakeSignal => group;

        public bool IsIdle => group.count == 0;

        public void Execute() => Run(name);

        public void Cleanup() => Run(name.ToLowerInvariant());

        private void Run(string entry)
        {
            log.Add(entry);
            foreach (var entity in group.GetEntities())
            {
                if (entity.HasComponent(Test.Name)) entity.RemoveComponent(Test.Name);
            }
        }
    }

    /// <summary>Logs each run and does what the test asks of its next run.</summary>
    private sealed class Poke<TTag>(string name, List<string> log) : IExecuteSystem
    {
        public Action? Next;

        public void Execute()
        {
            log.Add(name);
            var next = Next;
            Next = null;
            next?.Invoke();
        }
    }

    /// <summary>A reactive system that does more than work over what it collected: it must run every pass.</summary>
    private sealed class EveryPass(IContext<TestEntity> context, List<string> log) : ReactiveSystem<TestEntity>(context)
    {
        public override void Execute()
        {
            log.Add("E");
            base.Execute();
        }

        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) => context.CreateCollector(Test.Matcher(Test.Name));

        protected override void Execute(List<TestEntity> entities) => log.Add("E" + entities.Count);
    }

    /// <summary>A signal that counts the wakes placed on it.</summary>
    private sealed class CountedSignal : IWakeSignal
    {
        public readonly List<Action> Wakes = new();

        public void AddWake(Action wake) => Wakes.Add(wake);

        public void RemoveWake(Action wake) => Wakes.Remove(wake);
    }

    private sealed class Sleeper(IWakeSignal signal) : IExecuteSystem, IIdleSystem
    {
        public IWakeSignal? WakeSignal => signal;

        public bool IsIdle => true;

        public void Execute()
        {
        }
    }

    private sealed class CountingFolder : Feature
    {
        public int Runs;

        public override void Execute()
        {
            Runs++;
            base.Execute();
        }
    }

    private string Frame(Systems root)
    {
        _log.Clear();
        root.Execute();
        root.Cleanup();
        return string.Join(" ", _log);
    }

    private IGroup<TestEntity> Names => _context.GetGroup(Test.Matcher(Test.Name));

    [Fact]
    public void An_idle_system_sleeps_until_its_group_gains_a_member_and_then_runs_in_its_own_place()
    {
        var before = new Poke<A>("P", _log);
        var after = new Poke<B>("Q", _log);
        var root = new Root().Add(before).Add(new Consent().Add(new Drain<A>("D", Names, _log))).Add(after);
        root.CommitChanges();

        Assert.Equal("P D Q d", Frame(root)); // everything runs once after a commit
        Assert.Equal("P Q", Frame(root));

        // Woken by a system after it: it runs from the next pass on, as it would have found the member only then.
        after.Next = () => _context.CreateEntity().AddName("late");
        Assert.Equal("P Q d", Frame(root));
        Assert.Equal("P D Q", Frame(root));

        // Woken by a system before it: it runs in the same pass.
        before.Next = () => _context.CreateEntity().AddName("early");
        Assert.Equal("P D Q d", Frame(root));
        Assert.Equal("P Q", Frame(root));

        // A member it leaves behind keeps it awake.
        var kept = _context.CreateEntity().AddName("kept");
        kept.AddComponent(Test.Flag, new FlagComponent());
        var stubborn = new Root().Add(new Drain<B>("S", _context.GetGroup(Test.Matcher(Test.Flag)), _log));
        stubborn.CommitChanges();
        Assert.Equal("S s", Frame(stubborn));
        Assert.Equal("S s", Frame(stubborn));
    }

    [Fact]
    public void Reactive_systems_sleep_while_nothing_is_collected_unless_they_run_Execute_their_own_way()
    {
        var recording = new RecordingSystem(_context);
        var root = new Root().Add(new Consent().Add(recording)).Add(new EveryPass(_context, _log));
        root.CommitChanges();
        Assert.NotNull(recording.WakeSignal);
        Assert.True(recording.IsIdle);

        Assert.Equal("E", Frame(root));
        Assert.Equal("E", Frame(root));
        Assert.Empty(recording.Runs);

        _context.CreateEntity().AddName("a");
        Assert.Equal("E E1", Frame(root));
        Assert.Single(recording.Runs);

        // Deactivated, it collects nothing and sleeps on; activated again, what it collects wakes it.
        root.DeactivateReactiveSystems();
        _context.CreateEntity().AddName("b");
        Frame(root);
        root.ActivateReactiveSystems();
        _context.CreateEntity().AddName("c");
        Frame(root);
        Assert.Equal(2, recording.Runs.Count);
    }

    [Fact]
    public void A_folder_sleeps_with_its_systems_unless_it_runs_a_pass_its_own_way_and_a_commit_wakes_it()
    {
        var counting = new CountingFolder();
        counting.Add(new Drain<A>("D", Names, _log));
        var consent = new Consent();
        consent.Add(new Drain<B>("F", Names, _log));
        var root = new Root().Add(counting).Add(consent);
        root.CommitChanges();
        Frame(root);
        Frame(root);
        Frame(root);
        Assert.Equal(3, counting.Runs);

        // A system placed by the folder's own commit runs although the folder slept in its parent.
        consent.Add(new Poke<A>("P", _log));
        consent.CommitChanges();
        Assert.Equal("F P f", Frame(root));
        Assert.Equal("P", Frame(root));
    }

    [Fact]
    public void A_removed_folder_takes_its_wakes_off_the_signals_that_outlive_it()
    {
        var signal = new CountedSignal();
        var consent = new Consent();
        consent.Add(new Sleeper(signal));
        var root = new Root().Add(consent).Add(new Poke<A>("P", _log));
        root.CommitChanges();
        root.CommitChanges();
        Assert.Single(signal.Wakes);

        root.Remove(consent);
        root.CommitChanges();
        Assert.Empty(signal.Wakes);
        Assert.Equal("P", Frame(root));
    }
}
