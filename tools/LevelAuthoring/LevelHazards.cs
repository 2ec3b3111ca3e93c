using Platform.Mathematics;

namespace LevelAuthoring;

/// <summary>
/// The hazards of the main track, laid onto levels once they are generated: grannies walking straight or
/// looping paths on free cells, from <see cref="GrannyFirstLevel"/> on every <see cref="GrannyCadence"/> levels,
/// and cars with health, from <see cref="DamageFirstLevel"/> on every <see cref="DamageCadence"/> levels. A
/// granny is kept only when the search still solves the level with her path never crossed; a damaged car gets
/// more health than the proved solution's collisions could take from it.
/// </summary>
public static class LevelHazards
{
    public const int GrannyFirstLevel = 11;
    public const int GrannyCadence = 3;
    public const int DamageFirstLevel = 15;
    public const int DamageCadence = 4;

    private static readonly Vector2Int[] Axes = [new(1, 0), new(0, 1)];

    /// <summary>How many grannies and damaged cars level <paramref name="index"/> of the main track gets.</summary>
    public static (int Grannies, int DamagedCars) For(int index) =>
        (index >= GrannyFirstLevel && (index - GrannyFirstLevel) % GrannyCadence == 0 ? index >= 80 ? 2 : 1 : 0,
         index >= DamageFirstLevel && (index - DamageFirstLevel) % DamageCadence == 0 ? index >= 60 ? 2 : 1 : 0);

    /// <summary>The level with its hazards, its proof redone; the level as it was when no granny path keeps it solvable.</summary>
    public static AuthoredLevel Apply(AuthoredLevel level, int index, LevelGenerator generator, Random random)
    {
        var (grannies, damaged) = For(index);
        if (grannies == 0 && damaged == 0) return level;
        var board = level.Board.Clone();
        var evaluation = new LevelGenerator.Evaluation(level.Solution, level.Score, level.Rounds, level.States);
        for (var g = 0; g < grannies; g++)
        {
            for (var tries = 0; tries < 80; tries++)
            {
                if (RandomPath(board, random) is not { } path) continue;
                var candidate = board.Clone();
                candidate.AddPath(path);
                if (generator.Evaluate(level.Plan, candidate) is not { } next) continue;
                (board, evaluation) = (candidate, next);
                break;
            }
        }
        var slides = evaluation.Solution.Count(m => !m.LeavesLot);
        foreach (var car in Enumerable.Range(0, board.Cars.Count).OrderBy(_ => random.Next()).Take(Math.Min(damaged, board.Cars.Count - 1)))
        {
            // Every slide of the solution could strike this car; one hit more is the player's margin.
            board.Health[car] = (byte)Math.Min(255, slides + 2);
        }
        return level with { Board = board, Solution = evaluation.Solution, Score = evaluation.Score, Rounds = evaluation.Rounds, States = evaluation.States };
    }

    /// <summary>A straight walk of 3 to 5 free cells, or a loop round a 2 by 2 block of free cells.</summary>
    private static List<Vector2Int>? RandomPath(DraftBoard board, Random random)
    {
        var start = new Vector2Int(random.Next(board.Width), random.Next(board.Height));
        List<Vector2Int> cells;
        if (random.Next(4) == 0)
            cells = [start, start + new Vector2Int(1, 0), start + new Vector2Int(1, 1), start + new Vector2Int(0, 1)];
        else
        {
            var axis = Axes[random.Next(2)];
            cells = Enumerable.Range(0, random.Next(3, 6)).Select(i => start + axis * i).ToList();
        }
        return cells.All(c => c.x >= 0 && c.y >= 0 && c.x < board.Width && c.y < board.Height && board.IsFree(c)) ? cells : null;
    }
}
