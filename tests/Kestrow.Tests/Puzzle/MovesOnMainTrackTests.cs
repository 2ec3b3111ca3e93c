/*
 * Tests the move budget of main-track levels: how its table is read from remote text, which levels
 * get one, how swipes use it up and when it fails the level. The parsing tests call the table
 * directly. The others set the config first, initialize the feature, set a start level and
 * execute, since the budget is given in reaction to that start. After that the world's frame has
 * to run before the feature's, so that the swipes are there to be counted.
 */
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Views.AssetCatalog;
using Kestrow.Levels.Flow.Model;
using Kestrow.Tests.Features.Challenges;
using Kestrow.Tests.UserData;
using Kestrow.Tests.UserData.Currency;
using MovesOnMainTrack;
using MovesOnMainTrack.Systems;
using Platform.Mathematics;

namespace Kestrow.Tests.Puzzle;

public class MovesOnMainTrackTests
{
    [Theory]
    [InlineData("20;25,30", new[] { 20, 25, 30 })]
    [InlineData("20;;25, 30,", new[] { 20, 25, 30 })]
    [InlineData("", new int[0])]
    public void The_remote_table_is_split_at_semicolons_and_commas(string remote, int[] table)
    {
        // Empty entries and spaces are dropped. Empty text gives an empty table and not the
        // fallback [1, 2], which is kept for malformed text.
        Assert.Equal(table, MoveCountTable.Parse(remote, [1, 2]));
    }

    /// <summary>
    /// Entry numbers in the log count from 1. Negative numbers and fractions are as malformed as
    /// words.
    /// </summary>
    [Theory]
    [InlineData("20;twenty;30", 2, "twenty")]
    [InlineData("20;-5", 2, "-5")]
    [InlineData("2.5", 1, "2.5")]
    public void A_malformed_remote_table_is_logged_and_the_shipped_one_used(string remote, int entry, string bad)
    {
        // The capture must be open before Parse runs, or the error line is missed.
        using var log = new LogCapture(nameof(MoveCountTable));

        // One bad entry discards the whole remote table; the good 20 is not mixed with the shipped
        // values.
        Assert.Equal([7, 8], MoveCountTable.Parse(remote, [7, 8]));

        var line = Assert.Single(log.Lines);
        Assert.StartsWith("Error|", line);
        Assert.Contains("Kestrow_MainMovesMoveCounts", line);
        Assert.Contains($"entry {entry} (\"{bad}\")", line);
    }

    /// <summary>A lot whose car A drives straight out, and B that bumps the wall before it can.</summary>
    private static (PuzzleWorld World, MovesOnMainTrackFeature Moves) Budgeted(int level, string remote, int firstLevel = 1)
    {
        var world = PuzzleWorld.Draw(
            "AA...",
            "AA.BB",
            "AA.BB",
            "...BB",
            "...##");
        // The local counts are all 9, so a budget of 9 shows that the remote table was rejected.
        world.Contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(new()
        {
            ["MainTrackMovesEnabled"] = true,
            ["MainMovesFirstLevel"] = firstLevel,
            ["MainMovesUseRemoteMoveCounts"] = true,
            ["MainMovesMoveCounts"] = remote,
            ["MainMovesMoveCountsLocal"] = new List<int> { 9, 9, 9 },
        }));
        var moves = new MovesOnMainTrackFeature(world.Contexts);
        moves.CommitChanges();
        moves.Initialize();
        // The start level is set after Initialize, and the Execute that follows turns it into a
        // budget.
        world.Game.ReplaceStartLevel(level);
        moves.Execute();
        return (world, moves);
    }

    /// <summary>
    /// The level is a 0-based index into the table: 2 reads the third entry, 6. Index 3 lies past
    /// the end and gets no budget, as does a level before the first one configured, which counts
    /// from 1.
    /// </summary>
    [Theory]
    [InlineData(0, "4;5;6", 1, 4)]
    [InlineData(2, "4;5;6", 3, 6)]
    [InlineData(3, "4;5;6", 1, null)]
    [InlineData(0, "4;5;6", 2, null)]
    [InlineData(1, "4;oops", 1, 9)]
    public void A_main_track_level_gets_its_budget_from_the_table(int level, string remote, int firstLevel, int? budget)
    {
        var (world, _) = Budgeted(level, remote, firstLevel);

        Assert.Equal(budget, world.Game.hasMovesOnMainTrackRemainingMoves ? world.Game.movesOnMainTrackRemainingMoves.Value : null);
        Assert.Equal(0, world.Game.movesOnMainTrackUsedMoves.Value);
    }

    [Fact]
    public void Each_swipe_along_a_car_uses_a_move_and_the_last_one_fails_a_lot_with_a_car_left()
    {
        var (world, moves) = Budgeted(0, "2");
        void Frame()
        {
            // The world takes its frame before the feature, the order in which every swipe here is
            // counted.
            world.Frame();
            moves.Execute();
        }

        // Both cars stand upright, three cells tall, so a swipe to the right goes across them and
        // the budget stays at 2.
        world.Game.CreateEntity().AddSwipeInput(1, Vector2Int.right);
        Frame();
        Assert.Equal(2, world.Game.movesOnMainTrackRemainingMoves.Value);
        world.Game.CreateEntity().AddSwipeInput(1, Vector2Int.down);
        Frame();
        Assert.Equal(1, world.Game.movesOnMainTrackRemainingMoves.Value);
        Assert.False(world.Game.isLevelFailed);

        world.Game.CreateEntity().AddSwipeInput(1, Vector2Int.down);
        Frame();
        Assert.Equal(0, world.Game.movesOnMainTrackRemainingMoves.Value);
        Assert.Equal(2, world.Game.movesOnMainTrackUsedMoves.Value);
        // The budget reaches 0 while B is still on the lot, so the level is lost.
        Assert.True(world.Game.isLevelFailed);
        Assert.Equal("move", LevelFailReason.Of(world.Game));
    }

    [Theory]
    [InlineData("Boss")]
    [InlineData("Challenge")]
    public void Two_cars_in_one_batch_use_two_moves_but_count_once_and_another_kind_of_start_clears_the_budget(string otherType)
    {
        var (world, moves) = Budgeted(0, "5");
        world.Game.CreateEntity().AddSwipeInput(world.Car('A').carId.Value, Vector2Int.down);
        world.Game.CreateEntity().AddSwipeInput(world.Car('B').carId.Value, Vector2Int.down);
        // Both swipes fall into one run of the feature: the remaining moves drop by two, 5 to 3,
        // but the used count rises by one.
        world.Frame();
        moves.Execute();
        Assert.Equal((3, 1), (world.Game.movesOnMainTrackRemainingMoves.Value, world.Game.movesOnMainTrackUsedMoves.Value));

        // The level type is replaced before the start entity is added, so both are in place when
        // the feature runs.
        world.Game.ReplaceLevelType(otherType);
        if (otherType == "Boss") world.Game.CreateEntity().AddStartBossLevel(0);
        else world.Game.CreateEntity().AddStartChallenge(0);
        moves.Execute();

        Assert.False(world.Game.hasMovesOnMainTrackRemainingMoves);
        Assert.Equal(0, world.Game.movesOnMainTrackUsedMoves.Value);
    }

    /// <summary>
    /// Empty entries are dropped before matching, so in "7;;8" the 8 lands on the second budget. An
    /// unreadable entry keeps its place and leaves that budget as it was, and entries beyond the
    /// list are ignored.
    /// </summary>
    [Theory]
    [InlineData("7;;8", new[] { 7, 8, 30 })]
    [InlineData("7;x;8", new[] { 7, 20, 8 })]
    [InlineData("1;2;3;4", new[] { 1, 2, 3 })]
    public void The_challenge_budget_override_replaces_the_first_entries(string remote, int[] budgets)
    {
        Assert.Equal(budgets, MoveCountTable.Override([10, 20, 30], remote));
    }

    /// <summary>Level 10 (shown) and every fifth from it play a challenge asset on the main track.</summary>
    [Theory]
    [InlineData(true, false, 9, 4)]
    [InlineData(true, false, 14, 22)]
    [InlineData(true, false, 12, null)]
    [InlineData(false, false, 9, null)]
    [InlineData(true, true, 9, 6)]
    public void A_challenge_level_on_the_main_track_gets_its_challenge_budget(bool challengeMoves, bool mainMoves, int level, int? budget)
    {
        // Index 9 is shown level 10 and plays the first challenge, whose 11 is overridden by 4;
        // index 14 plays the second and keeps 22. Index 12 is no challenge level. With both kinds
        // of budget on, the main track's 6 wins.
        using var world = new ChallengeWorld(kestrow: new()
        {
            ["ChallengesOnMainTrackEnabled"] = true, ["ChallengesOnMainTrackStartLevel"] = 10, ["ChallengesOnMainTrackCadence"] = 5,
            ["AdditionalLevels"] = new AdditionalLevels { ChallengeLevelData = [new("C0"), new("C1")] },
            ["ChallengesOnMainTrackMovesEnabled"] = challengeMoves,
            ["ChallengeLevelMoves"] = new List<int> { 11, 22 },
            ["ChallengesOnMainTrackMovesOverride"] = "4",
            ["MainTrackMovesEnabled"] = mainMoves,
            ["MainMovesFirstLevel"] = 1,
            ["MainMovesMoveCountsLocal"] = Enumerable.Repeat(6, 20).ToList(),
        });
        var moves = world.Start(new MovesOnMainTrackFeature(world.Contexts));
        world.Game.ReplaceCompletedLevels(level);
        world.Game.ReplaceStartLevel(level);
        ChallengeWorld.Run(moves);

        Assert.Equal(budget, world.Game.hasMovesOnMainTrackRemainingMoves ? world.Game.movesOnMainTrackRemainingMoves.Value : null);
    }
}
