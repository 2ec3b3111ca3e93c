using System.Reflection;

namespace Varnix.Generator.Tests;

/// <summary>
/// Generated code compiled and run: the event shape that no App, Audio or Config component declares,
/// a self event on removal, checked on a fixture context.
/// </summary>
public class RuntimeTests
{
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

    [Fact]
    public void Self_removed_event_tells_the_entity_that_lost_the_component_once()
    {
        var result = GeneratorHarness.Run(Fixture);
        Assert.Empty(result.CompilationProblems());
        using var image = new MemoryStream();
        Assert.True(result.Output.Emit(image).Success);

        var scenario = Assembly.Load(image.ToArray()).GetType("Scenario")!;
        var calls = (string)scenario.GetMethod("Run")!.Invoke(null, null)!;

        // The replaced entity left and re-entered the group, but still has the component: no call.
        Assert.Equal("removed 0", calls);
    }
}
