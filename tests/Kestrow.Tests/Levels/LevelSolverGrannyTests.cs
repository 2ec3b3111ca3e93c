/*
 * Checks that LevelSolver treats granny paths, drawn as digits, as cells no car may enter. Both
 * boards hold one upright car that can only move along y, so its exits are up and down.
 */
using Kestrow.Levels.Solver.Model;
using Platform.Mathematics;

namespace Kestrow.Tests.Levels;

public sealed class LevelSolverGrannyTests
{
    [Fact]
    public void A_granny_path_is_never_crossed_so_the_car_leaves_the_other_way()
    {
        var level = AsciiLevel.Parse("granny lane",
            "......",
            "..AA..",
            "..AA..",
            "..AA..",
            "......",
            "..00..");
        var solution = new LevelSolver(level).FindShortest();
        Assert.True(solution.IsSolved);
        Assert.Equal([new SolverMove(0, new Vector2Int(0, 1), true)], solution.Moves);
    }

    [Fact]
    public void A_car_boxed_in_by_granny_paths_is_not_solvable()
    {
        // The car can slide down one cell, but path 0 touches its top and path 1 closes the way
        // out below.
        var level = AsciiLevel.Parse("granny box",
            "..00..",
            "..AA..",
            "..AA..",
            "..AA..",
            "......",
            "..11..");
        Assert.False(new LevelSolver(level).FindShortest().IsSolved);
    }
}
