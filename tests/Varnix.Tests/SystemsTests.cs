/*
 * Checks how a tree of systems is put in order and run. Add, Insert and Remove leave the run lists
 * as they are until CommitChanges rebuilds them, and the passes such as Execute walk the lists of
 * the last commit. The one-letter systems write their class names to a shared log, so most tests
 * build a tree, commit it and compare the log of one pass with a string such as "A X C B".
 */
namespace Varnix.Tests;

public class SystemsTests
{
    /// <summary>
    /// The systems keep a reference to this very list, so it is emptied between passes and not
    /// replaced.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>
    /// Returns what one pass logged, in run order; an empty string means that nothing ran.
    /// </summary>
    private string Run(Systems root)
    {
        _log.Clear();
        root.Execute();
        return string.Join(" ", _log);
    }

    /// <summary>
    /// Add returns the systems it was called on, typed as the base class, hence the cast back.
    /// </summary>
    private Consent ConsentWithAAndC() => (Consent)new Consent().Add(new A(_log)).Add(new C(_log));

    /// <summary>
    /// Each case builds its tree from a log passed in, because the data is static and the log
    /// belongs to a test instance. Records come out in creation order, prerequisites first. With A,
    /// B, C and then X before B, A comes out, B needs X, so X precedes it: "A X B C". An X that
    /// merely has to follow A keeps its later place: "A B C X".
    /// </summary>
    public static TheoryData<string, Func<List<string>, Systems>, string> Orders => new()
    {
        { "an add chain keeps its order", log => new Root().Add(new A(log)).Add(new B(log)).Add(new C(log)), "A B C" },
        {
            "after guarantees precedence, not adjacency",
            log => new Root().Add(new A(log)).Add(new B(log)).Add(new C(log)).Insert(new X(log), after: typeof(A)),
            "A B C X"
        },
        {
            "before pulls the insert forward",
            log => new Root().Add(new A(log)).Add(new B(log)).Add(new C(log)).Insert(new X(log), before: typeof(B)),
            "A X B C"
        },
        {
            "an insert made first keeps creation order",
            log => new Root().Insert(new X(log)).Add(new A(log)).Add(new B(log)),
            "X A B"
        },
        {
            "a prerequisite is emitted just before the first record needing it",
            log => new Root().Insert(new Y(log), after: typeof(X)).Add(new A(log)).Insert(new X(log)),
            "X Y A"
        },
        {
            "an explicit folder of the caller's own class is the caller",
            log => new Root().Add(new A(log)).Insert(new X(log), typeof(Root), before: typeof(A)),
            "X A"
        },
        {
            "constraints naming a system of another folder are ignored",
            log => new Root().Add(new Consent().Add(new A(log)).Add(new B(log)))
                .Insert(new X(log), before: typeof(A)),
            "A B X"
        },
        {
            "a feature inserts into another feature's folder between two of its systems",
            log => new Root().Add(new Consent().Add(new A(log)).Add(new C(log))).Add(new Level(log)),
            "A X C B"
        },
        {
            "an insert into a folder class the tree lacks is not run",
            log => new Root().Add(new A(log)).Insert(new X(log), typeof(Game)),
            "A"
        },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Commit_orders_each_folder(string _, Func<List<string>, Systems> build, string expected)
    {
        var root = build(_log);
        // Nothing runs before the first commit, whatever has been added.
        Assert.Equal("", Run(root));

        Assert.Equal(expected, Run(root.CommitChanges()));
        // A second commit without changes must give the same order, with no system listed twice.
        Assert.Equal(expected, Run(root.CommitChanges()));
    }

    [Fact]
    public void A_game_list_committed_alone_leaves_its_inserts_into_app_folders_until_the_root_commits()
    {
        var barrier = new Barrier();
        var root = new Root().Add(ConsentWithAAndC()).Add(barrier).CommitChanges();
        var game = new Game().Add(new Level(_log)).CommitChanges();
        // The feature's other record aims at a Consent folder, which this tree does not have, so X
        // is left out for now.
        Assert.Equal("B", Run(game));

        barrier.Add(game);
        // The barrier was committed while empty, and adding to it does not change what the root
        // runs until the root commits again.
        Assert.Equal("A C", Run(root));
        root.CommitChanges();

        Assert.Equal("A X C B", Run(root));
    }

    [Fact]
    public void Removing_a_feature_takes_back_what_it_placed_and_what_others_placed_in_it()
    {
        var game = new Game().Add(new Level(_log));
        // The root places Y in a folder that belongs to the feature, so removing the feature has
        // to deal with records of two creators.
        var root = new Root().Add(ConsentWithAAndC()).Add(game).Insert(new Y(_log), typeof(Level)).CommitChanges();
        Assert.Equal("A X C B Y", Run(root));

        root.Remove(game);
        // Removal, like adding, shows only after the next commit.
        Assert.Equal("A X C B Y", Run(root));
        root.CommitChanges();
        // X disappears from Consent, where the removed feature had placed it, and Y disappears
        // together with the folder it stood in.
        Assert.Equal("A C", Run(root));

        // Taken back last to first, so the unconstrained records of Level now stand reversed.
        root.Add(game).CommitChanges();
        // The root never removed its own record of Y, so Y returns with the folder without a
        // second insert.
        Assert.Equal("A X C Y B", Run(root));
    }

    [Fact]
    public void Remove_ignores_null_and_must_be_called_on_the_creator()
    {
        var consent = ConsentWithAAndC();
        var x = new X(_log);
        var root = new Root().Add(consent).Insert(x, typeof(Consent), before: typeof(C)).CommitChanges();
        root.Remove(null);

        // X stands in the Consent folder, but the root inserted it. Consent has no record of it,
        // so its Remove throws and the order stays as it was.
        var failure = Assert.Throws<VarnixException>(() => consent.Remove(x));
        Assert.Equal("There is no system Varnix.Tests.X in Varnix.Tests.Consent,\nWhen removing system be sure that it exists",
            failure.Message);
        Assert.Equal("A X C", Run(root));

        root.Remove(x);
        Assert.Equal("A C", Run(root.CommitChanges()));
    }

    /// <summary>
    /// The third value is the full class name that the error must report. It is the class that
    /// counts, not the instance: two separate A objects clash just as one folder reached by two
    /// paths does.
    /// </summary>
    public static TheoryData<string, Func<List<string>, Systems>, string> Duplicates => new()
    {
        { "one class in two folders", log => new Root().Add(new A(log)).Add(new Consent().Add(new A(log))), "Varnix.Tests.A" },
        { "the root's own class", log => new Root().Add(new Consent().Add(new Root())), "Varnix.Tests.Root" },
        { "a folder reached twice", log => { var c = new Consent(); return new Root().Add(c).Add(new Game().Add(c)); }, "Varnix.Tests.Consent" },
    };

    [Theory]
    [MemberData(nameof(Duplicates))]
    public void A_class_twice_in_the_tree_fails_the_commit_before_anything_changes(
        string _, Func<List<string>, Systems> build, string repeated)
    {
        var root = build(_log);

        var failure = Assert.Throws<VarnixException>(() => root.CommitChanges());

        Assert.Equal($"System {repeated} has been added twice\nDon't add the same system twice.", failure.Message);
        // The root has no run list at all after the failure, not even for the systems that were
        // not repeated.
        Assert.Equal("", Run(root));
    }

    [Fact]
    public void A_constraint_cycle_fails_in_its_folder_and_leaves_that_folder_without_run_lists()
    {
        // A must precede B and B must precede A, so no order satisfies both.
        var consent = (Consent)new Consent().Insert(new A(_log), before: typeof(B)).Insert(new B(_log), before: typeof(A));
        var root = new Root().Add(new C(_log)).Add(consent);

        // ThrowsAny also accepts derived exception types, which Throws would not.
        var failure = Assert.ThrowsAny<RecursiveDependencyException>(() => root.CommitChanges());

        Assert.Equal("Dependency Recursion found: Varnix.InsertInstructions \n\nStack:\nVarnix.InsertInstructions <<< "
                     + "\n ↳ Varnix.InsertInstructions\n  ↳ Varnix.InsertInstructions <<<", failure.Message);
        // Callers that catch VarnixException do not catch this failure.
        Assert.IsNotAssignableFrom<VarnixException>(failure);
        // The root's own list was built in spite of the exception, so C runs while the folder with
        // the cycle contributes nothing.
        Assert.Equal("C", Run(root));
    }

    [Fact]
    public void Topology_sort_is_depth_first_post_order_and_names_the_cycle()
    {
        var dependencies = new Dictionary<string, string[]> { ["a"] = new[] { "c" }, ["b"] = new[] { "a" } };
        // From b the sort goes to a and on to c, then emits on the way back: c, a, b. d has no
        // entry, so its null dependencies count as none and it follows last.
        Assert.Equal(new[] { "c", "a", "b", "d" },
            TopologySort.GetOrder(new[] { "b", "d" }, n => dependencies.GetValueOrDefault(n), true));
        // With false, dependencies outside the given items are not added, so a and c stay out and
        // the given order remains.
        Assert.Equal(new[] { "b", "d" },
            TopologySort.GetOrder(new[] { "b", "d" }, n => dependencies.GetValueOrDefault(n), false));

        // Closes the circle: b needs a, a needs c, c needs b. The message lists it from the point
        // of failure back to the start: b, c, a, b.
        dependencies["c"] = new[] { "b" };
        var failure = Assert.Throws<RecursiveDependencyException<string>>(
            () => TopologySort.GetOrder(new[] { "b" }, n => dependencies[n], true));
        Assert.Equal("Dependency Recursion found: b \n\nStack:\nb <<< \n ↳ c\n  ↳ a\n   ↳ b <<<", failure.Message);
    }

    [Fact]
    public void A_commit_inside_a_pass_takes_effect_at_the_next_index()
    {
        var root = new Root();
        var barrier = new Barrier();
        // Runs at index 0 and commits in the middle of the pass. X then stands at index 1, before
        // A, and the barrier now holds B, so the pass goes on with X, A and B.
        root.Add(new Switch(() =>
        {
            barrier.Add(new B(_log));
            root.Insert(new X(_log), before: typeof(A));
            root.CommitChanges();
        })).Add(new A(_log)).Add(barrier).CommitChanges();

        Assert.Equal("X A B", Run(root));
        Assert.Equal("X A B", Run(root));
    }

    private sealed class Switch(Action onFirstRun) : IExecuteSystem
    {
        private Action? _onFirstRun = onFirstRun;

        public void Execute()
        {
            var action = _onFirstRun;
            // Cleared before the call, so the action runs once even if it throws or starts another
            // pass.
            _onFirstRun = null;
            action?.Invoke();
        }
    }

    [Fact]
    public void Add_and_insert_refuse_null_with_exact_texts()
    {
        var root = new Root();
        Assert.Equal("Null reference sent to Varnix.Tests.Root::Add\nCheck for Null reference before adding systems",
            Assert.Throws<VarnixException>(() => root.Add(null!)).Message);
        Assert.Equal("Null reference sent to Varnix.Tests.Root::Insert\nCheck for Null reference before inserting systems",
            Assert.Throws<VarnixException>(() => root.Insert(null!)).Message);
    }

    /// <summary>
    /// Two classes derive from this because a tree refuses the same class twice; the name tells
    /// them apart in the log.
    /// </summary>
    private abstract class AllPasses(string name, List<string> log)
        : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        public void Initialize() => log.Add("init " + name);
        public void Execute() => log.Add("exec " + name);
        public void Cleanup() => log.Add("clean " + name);
        public void TearDown() => log.Add("down " + name);
    }

    private sealed class First(List<string> log) : AllPasses("1", log);

    private sealed class Second(List<string> log) : AllPasses("2", log);

    private sealed class CleanupOnly(List<string> log) : ICleanupSystem
    {
        public void Cleanup() => log.Add("clean only");
    }

    [Fact]
    public void Each_pass_calls_only_the_systems_of_its_interface_in_run_order()
    {
        var root = new Root().Add(new First(_log))
            .Add(new Consent().Add(new CleanupOnly(_log)).Add(new Second(_log))).CommitChanges();

        root.Initialize();
        root.Execute();
        root.Cleanup();
        root.TearDown();

        // Clean-up follows run order too and is not reversed. The clean-up-only system stands
        // between the other two and appears in its own pass alone.
        Assert.Equal(new[]
        {
            "init 1", "init 2", "exec 1", "exec 2", "clean 1", "clean only", "clean 2", "down 1", "down 2",
        }, _log);
    }

    [Fact]
    public void Reactive_systems_are_switched_in_sub_folders_too()
    {
        var context = Test.CreateContext();
        var system = new RecordingSystem(context);
        var root = new Root().Add(new Consent().Add(system)).CommitChanges();
        var entity = context.CreateEntity().AddName("a");

        // The system sits one folder down, so the call has to travel through the tree. It also
        // drops the entity already gathered: 3 becomes 2.
        root.DeactivateReactiveSystems();
        Assert.Equal(2, entity.retainCount);
        root.ActivateReactiveSystems();
        entity.ReplaceComponent(Test.Name, new NameComponent());
        Assert.Equal(3, entity.retainCount);
        // Drops the hold gained since activation, so the pass below has nothing to work on.
        root.ClearReactiveSystems();
        root.Execute();

        Assert.Equal(2, entity.retainCount);
        Assert.Empty(system.Runs);
    }

    [Fact]
    public void Print_writes_the_placed_tree()
    {
        var root = new Root().Add(ConsentWithAAndC()).Add(new Level(_log)).CommitChanges();
        var output = new StringWriter();
        // Console output is shared by the whole process, so it is put back in the finally block
        // even if printing fails.
        var original = Console.Out;
        Console.SetOut(output);
        try
        {
            root.Print(0);
        }
        finally
        {
            Console.SetOut(original);
        }

        // One tab per level, and each system under the folder it runs in: X appears under Consent
        // although Level inserted it. The empty last item stands for the closing line break.
        Assert.Equal(string.Join(Environment.NewLine,
            "Varnix.Tests.Root", "\tVarnix.Tests.Consent", "\t\tVarnix.Tests.A", "\t\tVarnix.Tests.X", "\t\tVarnix.Tests.C",
            "\tVarnix.Tests.Level", "\t\tVarnix.Tests.B", ""), output.ToString());
    }
}
