using Kestrow.Tests.Harness;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Kestrow.Tests.TrafficPuzzle;

public class TrafficPuzzleBoosterEffectTests
{
    private readonly TestWorld _world = TestWorld.Isolate();

    /// <summary>Starts the sketched board, puts the booster car on it facing up and lets the boosters act once.</summary>
    private static (TrafficPuzzleSimulator Board, TrafficPuzzleEntity Car, List<float> Delays) Act(string[] rows, CarType booster, Vector2Int at)
    {
        Assert.Equal(3, TrafficPuzzleBoard.Config.MinMatchCount);
        var board = TrafficPuzzleBoard.Start(rows, cars: 3);
        var contexts = board.Contexts;
        var car = TrafficPuzzleLevelService.CreateCar(contexts, at, booster, CardinalDirection.Up);
        var delays = new List<float>();
        contexts.trafficPuzzle.GetGroup(global::Kestrow.TrafficPuzzleMatcher.TrafficPuzzleAnimationDelay).OnEntityAdded += (_, e, _, _) => delays.Add(e.trafficPuzzleAnimationDelay.Value);
        contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleApplyBoosterBlockers(contexts.trafficPuzzleMeta.trafficPuzzleApplyBoosterBlockers.Value);
        board.Step();
        return (board, car, delays);
    }

    public static TheoryData<string[], int, CarType> RainbowVans => new()
    {
        // The car ahead wins over red lines on both sides.
        { ["## ## ## ## ##", "## ## B^ ## ##", "R^ R^ .. R^ R^"], 2, CarType.Blue },
        // Facing the edge: a line of two on the left side.
        { ["## ## __ ## ##", "R^ R^ .. .. .."], 2, CarType.Red },
        // The left neighbour starts no line, so the right side's line of two is taken.
        { ["## ## __ ## ##", ".. R^ .. G^ G^"], 2, CarType.Green },
        // Neither side has a line, but the van completes one across itself, whatever colour is most common.
        { ["## ## ## __ ## ## ##", "B^ G^ B^ __ G^ B^ G^", "## .. R^ .. R^ .. ##"], 3, CarType.Red },
        // No colour car anywhere: the random pick has none to choose from.
        { ["## ## ## ##", "A^ ## .. ##"], 2, CarType.Red },
    };

    [Theory]
    [MemberData(nameof(RainbowVans))]
    public void The_rainbow_van_takes_the_colour_ahead_then_a_line_beside_it(string[] rows, int x, CarType colour)
    {
        var (_, van, _) = Act(rows, CarType.RainbowVan, new Vector2Int(x, 0));

        Assert.Equal(colour, van.trafficPuzzleCarType.Value);
    }

    [Fact]
    public void The_police_car_clears_its_colour_neighbours_and_itself_but_not_an_ambulance()
    {
        var (board, police, _) = Act(["## ## ##", "## A^ ##", "R^ .. B^"], CarType.PoliceCar, new Vector2Int(1, 0));

        Assert.False(police.isEnabled);
        Assert.Null(board.At(0, 0));
        Assert.Null(board.At(2, 0));
        Assert.Equal(CarType.Ambulance, board.At(1, 1)!.trafficPuzzleCarType.Value);
    }

    [Fact]
    public void The_disco_truck_facing_the_edge_waits_and_facing_a_colour_clears_every_car_of_it()
    {
        var (edge, waiting, none) = Act(["## __", "Y^ .."], CarType.DiscoTruck, new Vector2Int(1, 0));
        Assert.True(waiting.isEnabled);
        Assert.Equal(CarType.DiscoTruck, waiting.trafficPuzzleCarType.Value);
        Assert.Empty(none);
        Assert.NotNull(edge.At(0, 0));

        var (board, truck, delays) = Act(["## ## ## ##", "## Y^ ## ##", "Y^ .. R^ Y^"], CarType.DiscoTruck, new Vector2Int(1, 0));

        Assert.False(truck.isEnabled);
        Assert.Equal([1f, 1f, 1f, 1f], delays);
        Assert.All(new[] { (0, 0), (1, 1), (3, 0) }, c => Assert.Null(board.At(c.Item1, c.Item2)));
        Assert.Equal(CarType.Red, board.At(2, 0)!.trafficPuzzleCarType.Value);
    }
}
