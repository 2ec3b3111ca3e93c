using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.Tests.Contexts;

/// <summary>
/// The end-of-frame cleanup of the two traffic-puzzle contexts: one-frame entities go, one-frame components leave
/// their entity standing, a view's handler hears a plain (not immediate) destroy, and a marker set after the event
/// pass is gone before the next one.
/// </summary>
public class TrafficPuzzleCleanupTests
{
    private sealed class MoveRecorder : ITrafficPuzzleMoveListener
    {
        public readonly List<int> Moves = new();

        public void OnTrafficPuzzleMove(TrafficPuzzleEntity entity, int value) => Moves.Add(value);
    }

    [Fact]
    public void Board_markers_destroy_their_cars_or_leave_them_and_a_matched_car_goes_once()
    {
        var contexts = new global::Kestrow.Contexts();
        var cleanup = Commit(new TrafficPuzzleCleanupSystems(contexts));
        var board = contexts.trafficPuzzle;
        var matchedAndMoved = board.CreateEntity();
        matchedAndMoved.isTrafficPuzzleMatch = true;
        matchedAndMoved.AddTrafficPuzzleMove(2);
        var collected = board.CreateEntity();
        collected.isTrafficPuzzleCollectCar = true;
        var moved = board.CreateEntity();
        moved.AddTrafficPuzzleMove(1);
        moved.hasTrafficPuzzleBlockedCarPlacement = true;
        moved.isTrafficPuzzleCompleteHelipad = true;
        var handlers = new List<(string, bool)>();
        matchedAndMoved.OnBeforeDestroyEntity += immediate => handlers.Add(("matched", immediate));
        collected.OnBeforeDestroyEntity += immediate => handlers.Add(("collected", immediate));

        cleanup.Cleanup();

        Assert.False(matchedAndMoved.isEnabled);
        Assert.False(collected.isEnabled);
        // Each destroyed car's view hears it once, not at once, so it may play out its leaving.
        Assert.Equal(new[] { ("matched", false), ("collected", false) }, handlers);
        Assert.True(moved.isEnabled);
        Assert.False(moved.hasTrafficPuzzleMove);
        Assert.False(moved.hasTrafficPuzzleBlockedCarPlacement);
        Assert.False(moved.isTrafficPuzzleCompleteHelipad);

        // With nothing left to clear, a second pass leaves the board as it is.
        cleanup.Cleanup();
        Assert.Equal(new[] { moved }, board.GetEntities());
    }

    [Fact]
    public void Meta_messages_are_destroyed_and_the_filled_garage_only_loses_its_marker()
    {
        var contexts = new global::Kestrow.Contexts();
        var cleanup = Commit(new TrafficPuzzleMetaCleanupSystems(contexts));
        var meta = contexts.trafficPuzzleMeta;
        var garage = meta.CreateEntity();
        garage.isTrafficPuzzleGarage = true;
        garage.AddTrafficPuzzleGarageChargeComplete(BoosterType.Rocket);
        var placed = meta.CreateEntity();
        placed.AddTrafficPuzzleCarPlaced(CarType.Red, new Platform.Mathematics.Vector2Int(1, 2));
        var goalUnit = meta.CreateEntity();
        goalUnit.AddTrafficPuzzleGoalCollectionSource(GoalType.Ambulance, System.Numerics.Vector3.Zero);

        cleanup.Cleanup();

        Assert.Equal(new[] { garage }, meta.GetEntities());
        Assert.True(garage.isTrafficPuzzleGarage);
        Assert.False(garage.hasTrafficPuzzleGarageChargeComplete);
    }

    [Fact]
    public void A_move_set_before_the_event_pass_is_heard_and_one_set_after_it_never_is()
    {
        var contexts = new global::Kestrow.Contexts();
        var events = Commit(new TrafficPuzzleEventSystems(contexts));
        var cleanup = Commit(new TrafficPuzzleCleanupSystems(contexts));
        var car = contexts.trafficPuzzle.CreateEntity();
        var recorder = new MoveRecorder();
        car.AddTrafficPuzzleMoveListener(recorder);

        car.AddTrafficPuzzleMove(3);
        events.Execute();
        cleanup.Cleanup();
        // A system after the event pass moves the car again: the frame's cleanup takes the marker first.
        car.AddTrafficPuzzleMove(4);
        cleanup.Cleanup();
        events.Execute();

        Assert.Equal(new[] { 3 }, recorder.Moves);
        Assert.False(car.hasTrafficPuzzleMove);
    }

    private static T Commit<T>(T feature) where T : Feature
    {
        feature.CommitChanges();
        return feature;
    }
}
