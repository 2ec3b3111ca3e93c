/*
 * Compiles small self-contained programs together with the code generated for them, runs each
 * one's Scenario, and compares the string it returns. A fixture declares contexts, components and
 * listeners, then uses entity methods, listener interfaces and event systems that only the
 * generated code supplies. Each scenario constructs its event system before making the change that
 * the system should report, and listeners are called when Execute runs. Since the result is a
 * single string, the order of calls, missing calls and extra calls all show up as a difference.
 */
namespace Varnix.Generator.Tests;

/// <summary>
/// Generated code compiled and run: the event shape that no App, Audio or Config component declares,
/// a self event on removal, checked on a fixture context.
/// </summary>
public class RuntimeTests
{
    /// <summary>
    /// Three entities take different paths: stripped loses its shield for good, replaced gets a new
    /// value, and unheard loses its shield with no listener attached. The first Execute handles the
    /// time when shields were only added, so a call made there would show as an extra entry. The
    /// two at the end separate delivery from repetition: the first reports the removal and the
    /// second must find nothing left. Both listening entities share one recorder, so creationIndex
    /// tells them apart.
    /// </summary>
    private const string Fixture = """
        #nullable disable
        global using Varnix;
        global using Varnix.CodeGeneration;
        using System.Collections.Generic;

        [assembly: ContextFamilies("Arena")]

        public partial class Contexts
        {
            public ArenaContext arena = new ArenaContext();
        }

        [Arena, Event(EventTarget.Self, EventType.Removed)]
        public sealed class ShieldComponent : IComponent
        {
            public int Value;
        }

        public sealed class Recorder : IShieldRemovedListener
        {
            public readonly List<string> Calls = new List<string>();

            public void OnShieldRemoved(ArenaEntity entity) => Calls.Add("removed " + entity.creationIndex + (entity.hasShield ? " still shielded" : ""));
        }

        public static class Scenario
        {
            public static string Run()
            {
                var contexts = new Contexts();
                var system = new ShieldRemovedEventSystem(contexts);
                var recorder = new Recorder();
                var stripped = contexts.arena.CreateEntity();
                stripped.AddShieldRemovedListener(recorder);
                stripped.AddShield(1);
                var replaced = contexts.arena.CreateEntity();
                replaced.AddShieldRemovedListener(recorder);
                replaced.AddShield(2);
                var unheard = contexts.arena.CreateEntity();
                unheard.AddShield(3);
                system.Execute();

                stripped.RemoveShield();
                replaced.ReplaceShield(4);
                unheard.RemoveShield();
                system.Execute();
                system.Execute();
                return string.Join("; ", recorder.Calls);
            }
        }
        """;

    /// <summary>
    /// The text of a wrong call shows its cause. A call for the replaced entity would read "removed
    /// 1 still shielded", since it still has the component when the listener runs. A second
    /// delivery would repeat "removed 0". The unheard entity must pass through without a call and
    /// without an exception that would end the scenario.
    /// </summary>
    [Fact]
    public void Self_removed_event_tells_the_entity_that_lost_the_component_once()
    {
        var calls = GeneratorHarness.RunScenario(GeneratorHarness.Run(Fixture));

        // The replaced entity left and re-entered the group, but still has the component: no call.
        Assert.Equal("removed 0", calls);
    }
    /// <summary>
    /// Arena is listed in GuardedListenerContexts and Field is not, so one program shows both
    /// behaviours. For the guarded context the fixture has to write the body of
    /// ArenaListenerFailures.Report, whose declaring half comes from the generated code; here it
    /// stores the listener method's name and the exception message. The "thrower" listener sits on
    /// the first entity and "second" on the next, both writing to one calls list, so "second 7" can
    /// appear only if the pass goes on after the exception. OnAnyGrass throws whatever the
    /// listener's name.
    /// </summary>
    private const string GuardedFixture = """
        #nullable disable
        global using Varnix;
        global using Varnix.CodeGeneration;
        using System.Collections.Generic;

        [assembly: ContextFamilies("Arena", "Field", GuardedListenerContexts = new[] { "Arena" })]

        public partial class Contexts
        {
            public ArenaContext arena = new ArenaContext();
            public FieldContext field = new FieldContext();
        }

        [Arena, Event(EventTarget.Any)]
        public sealed class ScoreComponent : IComponent
        {
            public int Value;
        }

        [Field, Event(EventTarget.Any)]
        public sealed class GrassComponent : IComponent
        {
        }

        public static partial class ArenaListenerFailures
        {
            public static readonly List<string> Reported = new List<string>();

            public static partial void Report(System.Exception exception, string listener) => Reported.Add(listener + ": " + exception.Message);
        }

        public sealed class Listener : IAnyScoreListener, IAnyGrassListener
        {
            public readonly List<string> Calls;
            private readonly string _name;

            public Listener(string name, List<string> calls) { _name = name; Calls = calls; }

            public void OnAnyScore(ArenaEntity entity, int value)
            {
                if (_name == "thrower") throw new System.InvalidOperationException("boom");
                Calls.Add(_name + " " + value);
            }

            public void OnAnyGrass(FieldEntity entity) => throw new System.InvalidOperationException("grass");
        }

        public static class Scenario
        {
            public static string Run()
            {
                var contexts = new Contexts();
                var calls = new List<string>();
                var system = new AnyScoreEventSystem(contexts);
                contexts.arena.CreateEntity().AddAnyScoreListener(new Listener("thrower", calls));
                contexts.arena.CreateEntity().AddAnyScoreListener(new Listener("second", calls));
                contexts.arena.CreateEntity().AddScore(7);
                system.Execute();

                var unguarded = "";
                var grass = new AnyGrassEventSystem(contexts);
                contexts.field.CreateEntity().AddAnyGrassListener(new Listener("field", calls));
                contexts.field.CreateEntity().isGrass = true;
                try { grass.Execute(); } catch (System.InvalidOperationException e) { unguarded = e.Message; }
                return string.Join("; ", calls) + " | " + string.Join("; ", ArenaListenerFailures.Reported) + " | " + unguarded;
            }
        }
        """;

    /// <summary>
    /// The three parts of the result are the calls that succeeded, the failures handed to Report,
    /// and the message caught around grass.Execute. The last part stays empty unless the exception
    /// really leaves Execute, so "grass" proves that the Field context does not swallow it.
    /// "OnAnyScore: boom" also fixes what the generated code passes as the listener argument: the
    /// method name, not the type of the listener.
    /// </summary>
    [Fact]
    public void In_a_guarded_context_a_throwing_listener_is_reported_and_the_next_one_still_hears_the_event()
    {
        var outcome = GeneratorHarness.RunScenario(GeneratorHarness.Run(GuardedFixture));

        // The other context keeps the plain calls: its listener's failure leaves the pass.
        Assert.Equal("second 7 | OnAnyScore: boom | grass", outcome);
    }

    /// <summary>
    /// The same unlinking is tried on two event shapes. For Self, both entities become gone in one
    /// batch and each has its own listener; for Any, one score on a third entity is sent to the
    /// listeners of both. In each case only the first Unlinker has Other set, and it removes the
    /// second entity's whole listener component while the pass is still running. The has checks
    /// keep it from removing a component that is no longer there. The second Unlinker has no Other,
    /// so its only possible effect is an entry in calls.
    /// </summary>
    private const string UnlinkingFixture = """
        #nullable disable
        global using Varnix;
        global using Varnix.CodeGeneration;
        using System.Collections.Generic;

        [assembly: ContextFamilies("Arena")]

        public partial class Contexts
        {
            public ArenaContext arena = new ArenaContext();
        }

        [Arena, Event(EventTarget.Self)]
        public sealed class GoneComponent : IComponent
        {
        }

        [Arena, Event(EventTarget.Any)]
        public sealed class ScoreComponent : IComponent
        {
            public int Value;
        }

        // A view that, told its entity went, lets go of another entity of the same batch.
        public sealed class Unlinker : IGoneListener, IAnyScoreListener
        {
            public ArenaEntity Other;
            public readonly string Name;
            public readonly List<string> Calls;

            public Unlinker(string name, List<string> calls) { Name = name; Calls = calls; }

            public void OnGone(ArenaEntity entity)
            {
                Calls.Add("gone " + Name);
                if (Other != null && Other.hasGoneListener) Other.RemoveGoneListener();
            }

            public void OnAnyScore(ArenaEntity entity, int value)
            {
                Calls.Add("score " + Name);
                if (Other != null && Other.hasAnyScoreListener) Other.RemoveAnyScoreListener();
            }
        }

        public static class Scenario
        {
            public static string Run()
            {
                var contexts = new Contexts();
                var calls = new List<string>();
                var gone = new GoneEventSystem(contexts);
                var first = contexts.arena.CreateEntity();
                var second = contexts.arena.CreateEntity();
                var unlinker = new Unlinker("first", calls) { Other = second };
                first.AddGoneListener(new List<IGoneListener> { unlinker });
                second.AddGoneListener(new List<IGoneListener> { new Unlinker("second", calls) });
                first.isGone = true;
                second.isGone = true;
                gone.Execute();

                var score = new AnyScoreEventSystem(contexts);
                first.AddAnyScoreListener(new List<IAnyScoreListener> { unlinker });
                second.AddAnyScoreListener(new List<IAnyScoreListener> { new Unlinker("second", calls) });
                contexts.arena.CreateEntity().AddScore(1);
                score.Execute();
                return string.Join("; ", calls);
            }
        }
        """;

    /// <summary>
    /// Both events are raised while the second entity still has its listener component, so it is
    /// part of the pass when Execute starts. An entry "gone second" or "score second" would mean
    /// that a removed listener was still called. The test also relies on the first entity being
    /// handled first, because otherwise the second would be heard before it is unlinked.
    /// </summary>
    [Fact]
    public void A_listener_taken_away_by_an_earlier_listener_of_the_same_pass_is_passed_over()
    {
        var calls = GeneratorHarness.RunScenario(GeneratorHarness.Run(UnlinkingFixture));

        // The second entity's listeners went during the pass: they are not read (reading them threw).
        Assert.Equal("gone first; score first", calls);
    }
    /// <summary>
    /// The replaced list notes, for each component replacement on the first entity, whether the old
    /// and new instances differ. Adding c creates the component and notes nothing; adding a
    /// replaces it, and c removing a during the pass replaces it again, which gives "fresh fresh".
    /// The other entity has a listener but no score, so b stays silent in the first pass. It is
    /// destroyed before the first entity, so that the first entity's component goes back last to a
    /// pool served from its top; swapping the two could hand the next entity the wrong list.
    /// </summary>
    private const string ReusedListenersFixture = """
        #nullable disable
        global using Varnix;
        global using Varnix.CodeGeneration;
        using System.Collections.Generic;

        [assembly: ContextFamilies("Arena")]

        public partial class Contexts
        {
            public ArenaContext arena = new ArenaContext();
        }

        [Arena, Event(EventTarget.Self)]
        public sealed class ScoreComponent : IComponent
        {
            public int Value;
        }

        public sealed class View : IScoreListener
        {
            public readonly string Name;
            public readonly List<string> Calls;
            public View Leaves;

            public View(string name, List<string> calls) { Name = name; Calls = calls; }

            public void OnScore(ArenaEntity entity, int value)
            {
                Calls.Add(Name + " " + value);
                // Unlinks another view as it hears the event: the pass already holds its own copy of the listeners.
                if (Leaves != null) entity.RemoveScoreListener(Leaves);
            }
        }

        public static class Scenario
        {
            public static string Run()
            {
                var contexts = new Contexts();
                var calls = new List<string>();
                var system = new ScoreEventSystem(contexts);
                var a = new View("a", calls);
                var b = new View("b", calls);
                var c = new View("c", calls) { Leaves = a };
                var handed = new List<IScoreListener> { b };

                var first = contexts.arena.CreateEntity();
                var replaced = new List<string>();
                first.OnComponentReplaced += (_, _, previous, next) => replaced.Add(ReferenceEquals(previous, next) ? "same" : "fresh");
                first.AddScoreListener(c);
                var held = first.scoreListener;
                first.AddScoreListener(a);
                // A second listener moves the one list to a fresh instance; the previous one waits on top of the pool.
                var pool = first.GetComponentPool(ArenaComponentsLookup.ScoreListener);
                var moved = !ReferenceEquals(held, first.scoreListener) && ReferenceEquals(held.value, first.scoreListener.value)
                    && ReferenceEquals(pool.Peek(), held);
                var made = first.scoreListener.value;

                // That pooled instance still shares the list with the first entity: another entity's first listener
                // takes a list of its own.
                var other = contexts.arena.CreateEntity();
                other.AddScoreListener(b);
                var apart = !ReferenceEquals(other.scoreListener.value, made) && made.Count == 2;
                first.AddScore(1);
                system.Execute();
                other.Destroy();
                first.Destroy();

                // The next entity's first listener takes the list the first one made, emptied, once no entity holds it.
                var second = contexts.arena.CreateEntity();
                var before = System.GC.GetAllocatedBytesForCurrentThread();
                second.AddScoreListener(b);
                second.AddScoreListener(a);
                var linking = System.GC.GetAllocatedBytesForCurrentThread() - before;
                second.AddScore(2);
                system.Execute();
                var reused = ReferenceEquals(made, second.scoreListener.value);
                // Taking away a listener that is not there still replaces the component, with the same list.
                var kept = second.scoreListener;
                second.RemoveScoreListener(c);
                var stillReplaced = !ReferenceEquals(kept, second.scoreListener) && ReferenceEquals(kept.value, second.scoreListener.value);
                second.RemoveScoreListener(b);
                second.RemoveScoreListener(a);
                var removed = second.hasScoreListener;

                // A list the caller handed in stays the caller's when its component serves again.
                var third = contexts.arena.CreateEntity();
                third.AddScoreListener(handed);
                third.Destroy();
                var fourth = contexts.arena.CreateEntity();
                fourth.AddScoreListener(a);
                return string.Join("; ", calls) + " | replaced " + string.Join(" ", replaced) + ", moved " + moved + ", apart " + apart
                    + " | reused " + reused + ", " + linking + " B, still replaced " + stillReplaced + " | removed " + !removed
                    + " | handed " + handed.Count + ", fourth " + fourth.scoreListener.value.Count;
            }
        }
        """;

    /// <summary>
    /// Covers who owns a listener list over its life. While an entity holds the list, replacements
    /// carry it on and another entity must get a different one. After the holder is destroyed, the
    /// emptied list may serve a new entity. A list passed in by the caller is never taken over:
    /// handed keeps its one listener after third is destroyed, and fourth counts only its own.
    /// Removing the last listener takes the component away, so hasScoreListener turns false.
    /// </summary>
    [Fact]
    public void A_listener_list_moves_to_fresh_instances_and_serves_a_new_entity_once_no_entity_holds_it()
    {
        // The byte count covers only the two AddScoreListener calls on the second entity, not
        // AddScore or the pass. It can be 0 only if the component instances come from the pool and
        // the reused list already has room for two listeners, which it has because it held c and a
        // before. Adding work between the two readings, or linking a third listener there, could
        // break the figure without any fault in the reuse. The local called removed holds
        // hasScoreListener and is negated when printed, so True means the component is gone.
        var outcome = GeneratorHarness.RunScenario(GeneratorHarness.Run(ReusedListenersFixture));

        // Every single-listener change is a replace by a fresh instance (the one where "c" unlinks "a" during the pass
        // too, and "a" still hears that pass); the second entity hears only its own listeners, in the order they came,
        // linked without a byte; the caller's list keeps its listener.
        Assert.Equal("c 1; a 1; b 2; a 2 | replaced fresh fresh, moved True, apart True | reused True, 0 B, still replaced True"
            + " | removed True | handed 1, fourth 1", outcome);
    }
}
