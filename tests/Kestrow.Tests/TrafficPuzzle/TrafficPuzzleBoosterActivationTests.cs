/*
 * Checks how arming a booster swaps the next car, and how booster amounts are first stored.
 * Activate stands in for a button press, after which the tests read the next car, the active
 * booster and the car set aside from the board's meta context. The boards are small sketches,
 * since no car is placed on them.
 */
using Kestrow.Tests.Harness;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.Tests.TrafficPuzzle;

public class TrafficPuzzleBoosterActivationTests
{
    private readonly TestWorld _world = TestWorld.Isolate();

    private static void Activate(TrafficPuzzleSimulator board, BoosterType type)
    {
        // The press is an input entity; its effect shows once the step has run the rules.
        board.Contexts.input.CreateEntity().AddTrafficPuzzleActivateBooster(type);
        board.Step();
    }

    private static CarType CarOf(BoosterType type) => TrafficPuzzleBoard.Config.GetBooster(type).CarType;

    [Fact]
    public void Switching_boosters_keeps_the_car_that_was_due_and_pressing_the_armed_one_again_restores_it()
    {
        var board = TrafficPuzzleBoard.Start(["## ## ##", "R^ .. ..", ".. .. S^"], cars: 3);
        var meta = board.Contexts.trafficPuzzleMeta;
        var due = board.NextCar;
        Assert.NotNull(due);

        Activate(board, BoosterType.RainbowVan);
        Assert.Equal(CarOf(BoosterType.RainbowVan), board.NextCar);

        Activate(board, BoosterType.Rocket);
        Assert.Equal(CarOf(BoosterType.Rocket), board.NextCar);
        Assert.Equal(BoosterType.Rocket, meta.trafficPuzzleBoosterActiveEntity!.trafficPuzzleBoosterType.Value);
        // The second switch must leave the set-aside car alone. Had it stored the van that was
        // next at that moment, switching off would restore the wrong car.
        Assert.Equal(due, meta.trafficPuzzlePendingNextCarType.Value);

        Activate(board, BoosterType.Rocket);
        Assert.Null(meta.trafficPuzzleBoosterActiveEntity);
        Assert.Equal(due, board.NextCar);
    }

    [Fact]
    public void A_booster_armed_without_a_due_car_sets_nothing_aside_and_leaves_its_car_when_switched_off()
    {
        var board = TrafficPuzzleBoard.Start(["## ## ##", "R^ .. ..", ".. .. S^"], cars: 3);
        var meta = board.Contexts.trafficPuzzleMeta;
        // With no next car there is nothing to set aside. A leftover pending car is removed as
        // well, so the check after arming sees only what arming adds.
        meta.RemoveTrafficPuzzleNextCarType();
        if (meta.hasTrafficPuzzlePendingNextCarType) meta.RemoveTrafficPuzzlePendingNextCarType();

        Activate(board, BoosterType.PoliceCar);
        Assert.False(meta.hasTrafficPuzzlePendingNextCarType);

        Activate(board, BoosterType.PoliceCar);
        Assert.Null(meta.trafficPuzzleBoosterActiveEntity);
        // Nothing was set aside, so there is nothing to restore and the police car stays next
        // although its booster is off.
        Assert.Equal(CarOf(BoosterType.PoliceCar), board.NextCar);
    }

    [Fact]
    public void A_first_visit_owns_the_start_amounts_and_stores_them()
    {
        // An empty store makes this a first visit; it must be in place before the board starts.
        var store = new Platform.Preferences.InMemoryPreferences();
        _world.WithPreferences(store);
        var board = TrafficPuzzleBoard.Start(["## ## ##", "R^ .. ..", ".. .. S^"], cars: 3);
        board.Step();

        Assert.All(TrafficPuzzleBoard.Config.Boosters, booster =>
        {
            Assert.Equal(booster.StartAmount, board.Contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleBoosterType(booster.Type)!.trafficPuzzleItemAmount.Value);
            // The key ends in the enum member's name, as in "TrafficPuzzle.Booster.Rocket", so
            // renaming a member would change the key.
            var key = "TrafficPuzzle.Booster." + booster.Type;
            Assert.True(store.HasKey(key), key);
            Assert.Equal(booster.StartAmount, store.GetInt(key, -1));
        });
    }
}
