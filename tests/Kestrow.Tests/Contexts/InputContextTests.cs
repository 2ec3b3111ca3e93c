/*
 * Runs the Input event and cleanup systems by hand against a fresh root, in frame order: Execute,
 * then Cleanup. One test fills a frame with five entities, one of them flagged as destroyed and
 * carrying a listener, and checks who is told and what is left. The other counts group additions
 * while a flag is set twice. Each test builds its own root, so no state passes between them.
 */
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.Tests.Contexts;

/// <summary>
/// The Input context's command entities live for one frame: the event pass tells a flagged entity's listeners once,
/// and the cleanup pass destroys every command, however many came in the frame.
/// </summary>
public class InputContextTests
{
    private sealed class Recorder : IInputDestroyedListener
    {
        public int Calls;

        public void OnDestroyed(InputEntity entity) => Calls++;
    }

    [Fact]
    public void Every_command_of_the_frame_is_destroyed_in_its_cleanup_and_a_flagged_entity_is_heard_once_first()
    {
        var contexts = new global::Kestrow.Contexts();
        var events = new InputEventSystems(contexts);
        var cleanup = new InputCleanupSystems(contexts);
        events.CommitChanges();
        cleanup.CommitChanges();
        var input = contexts.input;
        input.CreateEntity().AddTrafficPuzzlePlaceCar(CarType.Red, new Platform.Mathematics.Vector2Int(0, 0));
        input.CreateEntity().AddTrafficPuzzlePlaceCar(CarType.Blue, new Platform.Mathematics.Vector2Int(1, 0));
        input.CreateEntity().AddTrafficPuzzleActivateBooster(BoosterType.Rocket);
        input.CreateEntity().isInitializeLevelProvider = true;
        var flagged = input.CreateEntity();
        var recorder = new Recorder();
        flagged.AddInputDestroyedListener(recorder);
        flagged.isDestroyed = true;

        events.Execute();
        cleanup.Cleanup();
        // The second frame checks that nothing is told again: the first cleanup has already taken
        // the flagged entity, so Calls must stay at 1.
        events.Execute();
        cleanup.Cleanup();

        Assert.Equal(1, recorder.Calls);
        Assert.Empty(input.GetEntities());
    }

    [Fact]
    public void Setting_the_level_provider_request_twice_adds_it_once()
    {
        var contexts = new global::Kestrow.Contexts();
        var added = 0;
        // Subscribed before the flag is first set, so the count covers both assignments; the
        // second finds the flag already true and must not raise the event.
        contexts.input.GetGroup(InputMatcher.InitializeLevelProvider).OnEntityAdded += (_, _, _, _) => added++;
        var request = contexts.input.CreateEntity();

        request.isInitializeLevelProvider = true;
        request.isInitializeLevelProvider = true;

        Assert.Equal(1, added);
    }
}
