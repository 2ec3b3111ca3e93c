using Kestrow.Levels.Solver.Model;
using Platform.Mathematics;

namespace LevelAuthoring;

/// <summary>A generated level with its proof: the shortest solution's length, its difficulty score and the search size.</summary>
public sealed record AuthoredLevel(LevelPlan Plan, DraftBoard Board, IReadOnlyList<SolverMove> Solution, int Score, int Rounds, int States, int Attempts)
{
    public int Shortest => Solution.Count;
}

/// <summary>
/// Generates levels for a plan: random boards, each proved solvable by the exhaustive search, then improved by
/// hill climbing (relocate or reshape a car, move a wall) while the shortest solution grows, until the plan's
/// difficulty is reached. Boards whose search exceeds the state limit count as unproved and are dropped.
/// </summary>
public sealed class LevelGenerator(int maxStates = 200_000, int attempts = 12, int climbSteps = 60)
{
    private static readonly (int Length, float Weight)[] Lengths = [(3, 0.35f), (4, 0.45f), (5, 0.2f)];

    public AuthoredLevel Generate(LevelPlan plan, Random random)
    {
        AuthoredLevel? best = null;
        for (var attempt = 1; attempt <= attempts; attempt++)
        {
            if (RandomBoard(plan, random) is not { } board || Evaluate(plan, board) is not { } current) continue;
            for (var step = 0; step < climbSteps && current.Score < plan.TargetScore; step++)
            {
                var candidate = board.Clone();
                if (!Mutate(plan, candidate, random) || Evaluate(plan, candidate) is not { } next) continue;
                // Extra slides first, then longer chains of cars waiting on each other.
                if ((next.Score, next.Rounds).CompareTo((current.Score, current.Rounds)) < 0) continue;
                (board, current) = (candidate, next);
            }
            var level = new AuthoredLevel(plan, board, current.Solution, current.Score, current.Rounds, current.States, attempt);
            if (best is null || (level.Score, level.Rounds).CompareTo((best.Score, best.Rounds)) > 0) best = level;
            if (best.Score >= plan.MinScore && (best.Score >= plan.TargetScore || attempt >= attempts / 3)) return best;
        }
        return best ?? throw new InvalidOperationException($"No solvable board was found for {plan.Name} ({plan.Width} by {plan.Height}, {plan.Cars} cars).");
    }

    public sealed record Evaluation(IReadOnlyList<SolverMove> Solution, int Score, int Rounds, int States);

    /// <summary>The shortest solution and its score, or none when the board is unsolvable or too large to prove.</summary>
    public Evaluation? Evaluate(LevelPlan plan, DraftBoard board)
    {
        if (plan.Goal == LevelGoal.UnblockTarget && board.Target < 0) return null;
        if (IsKnotted(board)) return null;
        var solution = new LevelSolver(board.ToLevel(plan.Name, new Random(0)), plan.Goal).FindShortest(maxStates);
        if (!solution.IsSolved) return null;
        var score = plan.Goal == LevelGoal.AllCars ? solution.Moves.Count - board.Cars.Count : solution.Moves.Count;
        // An unblock target that leaves at once is no puzzle.
        if (plan.Goal == LevelGoal.UnblockTarget && solution.Moves.Count < 2) return null;
        return new Evaluation(solution.Moves, score, board.ExitRounds().Rounds, solution.StatesExplored);
    }

    /// <summary>
    /// True when, after every exit that needs no slide, the cars left cannot move at all: they never can, since
    /// exits only free cells. Such a board is unsolvable without a search.
    /// </summary>
    private static bool IsKnotted(DraftBoard board)
    {
        var (_, stuck) = board.ExitRoundsWithStuck();
        if (stuck.Count == 0) return false;
        var rest = new DraftBoard(board.Width, board.Height);
        foreach (var wall in board.Walls) rest.AddWall(wall);
        foreach (var car in stuck) rest.AddCar(car);
        return stuck.All(car => !rest.CanSlide(rest.Cars.IndexOf(car)));
    }

    private static DraftBoard? RandomBoard(LevelPlan plan, Random random)
    {
        var board = new DraftBoard(plan.Width, plan.Height);
        for (var i = 0; i < plan.Cars; i++)
        {
            if (RandomPlacement(board, random) is not { } car) return null;
            board.AddCar(car);
        }
        for (var i = 0; i < plan.FenceWalls; i++)
        {
            if (RandomFreeCell(board, random, border: true) is { } cell) board.AddWall(cell);
        }
        for (var i = 0; i < plan.Pillars; i++)
        {
            if (RandomFreeCell(board, random, border: false) is { } cell) board.AddWall(cell);
        }
        // Untangle knots of cars that no exit frees, so that most drafts are solvable before the search runs.
        for (var repair = 0; repair < 40; repair++)
        {
            var (_, stuck) = board.ExitRoundsWithStuck();
            if (stuck.Count == 0) break;
            var index = board.Cars.IndexOf(stuck[random.Next(stuck.Count)]);
            var old = board.Cars[index];
            board.RemoveCarAt(index);
            board.AddCar(RandomPlacement(board, random) ?? old);
        }
        if (plan.Goal == LevelGoal.UnblockTarget) board.Target = random.Next(board.Cars.Count);
        return board;
    }

    private static bool Mutate(LevelPlan plan, DraftBoard board, Random random)
    {
        var roll = random.NextDouble();
        if (roll < 0.15 && board.Walls.Count > 0)
        {
            var index = random.Next(board.Walls.Count);
            var border = IsBorder(board, board.Walls[index]);
            board.RemoveWallAt(index);
            if (RandomFreeCell(board, random, border) is not { } cell) return false;
            board.AddWall(cell);
            return true;
        }
        if (roll < 0.22 && plan.Goal == LevelGoal.UnblockTarget)
        {
            board.Target = random.Next(board.Cars.Count);
            return true;
        }
        var carIndex = random.Next(board.Cars.Count);
        var wasTarget = board.Target == carIndex;
        var old = board.Cars[carIndex];
        board.RemoveCarAt(carIndex);
        var replacement = roll < 0.6 ? NearbyPlacement(board, old, random) : RandomPlacement(board, random);
        board.AddCar(replacement ?? old);
        if (wasTarget) board.Target = board.Cars.Count - 1;
        return replacement is not null;
    }

    private static DraftCar? RandomPlacement(DraftBoard board, Random random)
    {
        for (var tries = 0; tries < 200; tries++)
        {
            var car = new DraftCar(0, 0, random.Next(2) == 0, RandomLength(random));
            car = car with { X = random.Next(board.Width - car.Width + 1), Y = random.Next(board.Height - car.Height + 1) };
            if (car.Width <= board.Width && car.Height <= board.Height && board.Fits(car)) return car;
        }
        return null;
    }

    /// <summary>The car shifted a little or turned about its corner, so a good board changes only locally.</summary>
    private static DraftCar? NearbyPlacement(DraftBoard board, DraftCar car, Random random)
    {
        for (var tries = 0; tries < 30; tries++)
        {
            var moved = car with
            {
                X = car.X + random.Next(-2, 3),
                Y = car.Y + random.Next(-2, 3),
                Horizontal = random.Next(4) == 0 ? !car.Horizontal : car.Horizontal,
                Length = random.Next(4) == 0 ? RandomLength(random) : car.Length,
            };
            if (moved != car && board.Fits(moved)) return moved;
        }
        return null;
    }

    private static int RandomLength(Random random)
    {
        var r = random.NextSingle();
        foreach (var (length, weight) in Lengths)
        {
            if ((r -= weight) < 0) return length;
        }
        return Lengths[^1].Length;
    }

    private static Vector2Int? RandomFreeCell(DraftBoard board, Random random, bool border)
    {
        for (var tries = 0; tries < 200; tries++)
        {
            var cell = new Vector2Int(random.Next(board.Width), random.Next(board.Height));
            if (IsBorder(board, cell) == border && board.IsFree(cell)) return cell;
        }
        return null;
    }

    private static bool IsBorder(DraftBoard board, Vector2Int cell) =>
        cell.x == 0 || cell.y == 0 || cell.x == board.Width - 1 || cell.y == board.Height - 1;
}
