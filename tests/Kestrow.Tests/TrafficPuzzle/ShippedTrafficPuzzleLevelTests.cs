/*
 * Checks the shipped traffic-puzzle levels against the proofs stored beside the level tool. One
 * test compares the configured level list with the proofs' names; the other replays each proof's
 * placements on a new board and expects a win.
 */
using System.Text.Json;
using Kestrow.Tests.Harness;
using Platform.Assets;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>The shipped levels load, and the level tool's proof of each one wins it when replayed through the rules.</summary>
public class ShippedTrafficPuzzleLevelTests
{
    private readonly TestWorld _world = TestWorld.Isolate();

    /// <summary>
    /// Placements are [x, y] cells in playing order. They belong to their Seed, because the board's
    /// random streams start from it.
    /// </summary>
    private sealed record Proof(string Level, int Seed, int[][] Placements);

    private static List<Proof> Proofs() =>
        JsonSerializer.Deserialize<List<Proof>>(File.ReadAllText(Path.Combine(SystemTree.RepositoryRoot(), "tools", "TrafficPuzzleLevels", "proofs.json")))!;

    [Fact]
    public void At_least_thirty_levels_ship_and_every_one_has_a_proof()
    {
        var levels = TrafficPuzzleBoard.Config.Levels;
        Assert.True(levels.Length >= 30, $"{levels.Length} levels");
        // Compares sequences, so the proofs must also stand in the order of the configured levels.
        Assert.Equal(levels, Proofs().Select(p => p.Level));
    }

    [Fact]
    public void Every_proof_wins_its_level_within_the_cars_it_may_place()
    {
        var store = new AssetStore(AppHarness.AssetsFolder());
        foreach (var proof in Proofs())
        {
            var data = store.Load<LevelData>(proof.Level);
            Assert.True(proof.Placements.Length <= data.CarsToPlace, proof.Level);
            // New reseeds the static random streams, so each proof needs its own call before
            // Start, or it would continue the previous level's stream.
            var board = TrafficPuzzleBoard.New(proof.Seed);
            Assert.True(board.Start(data), proof.Level);
            foreach (var cell in proof.Placements) Assert.True(board.Place(new Vector2Int(cell[0], cell[1])), $"{proof.Level}: the placement at ({cell[0]}, {cell[1]}) was refused");
            Assert.True(board.IsWon, $"{proof.Level} is not won: {board.BoardKey()}");
        }
    }
}
