using Kestrow.App.Randomness;
using Kestrow.Tests.Harness;
using Kestrow.TrafficPuzzle.Game.Model;
using Platform.Assets;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>A traffic-puzzle board of its own, played headless through the mode's rules with seeded streams.</summary>
internal static class TrafficPuzzleBoard
{
    private static readonly Lazy<ScriptableTrafficPuzzleConfig> ShippedConfig = new(() =>
        new AssetStore(AppHarness.AssetsFolder()).Load<ScriptableTrafficPuzzleConfig>(InitializeTrafficPuzzleConfigSystem.ConfigAddress));

    public static ScriptableTrafficPuzzleConfig Config => ShippedConfig.Value;

    /// <summary>The first shipped level (zero-based) without a tutorial of its own, for scripting steps onto a plain board.</summary>
    public static int LevelWithoutTutorial => Enumerable.Range(0, Config.Levels.Length).First(l => Config.TutorialLevels.All(t => t.Level != l));

    /// <summary>A fresh board with the shipped configuration and the game and view streams seeded.</summary>
    public static TrafficPuzzleSimulator New(int seed = 1)
    {
        RandomService.Game = new RandomService(seed);
        RandomService.View = new RandomService(seed);
        return new TrafficPuzzleSimulator(new global::Kestrow.Contexts(), Config);
    }

    /// <summary>Starts the sketched level on a fresh board.</summary>
    public static TrafficPuzzleSimulator Start(string[] rows, int cars = 5, (int X, int Y)[]? helipads = null, int garage = 6, int level = 0)
    {
        var board = New();
        Assert.True(board.Start(LevelSketch.Parse(rows, cars, garage, helipads), level), "the board did not settle");
        return board;
    }

    public static TrafficPuzzleEntity? At(this TrafficPuzzleSimulator board, int x, int y) =>
        board.Contexts.trafficPuzzle.GetLevelElementWithPosition(new Vector2Int(x, y));

    public static int Cars(this TrafficPuzzleSimulator board) =>
        board.Contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).count;
}
