using Kestrow.Puzzle.Grid.Model;
using Platform.Mathematics;

namespace Kestrow.Levels.Data.Model;

/// <summary>
/// Checks that a level asset describes a board the car rules can play: cells inside a non-negative extent,
/// cars that are full 2-wide rectangles of a footprint with a car model, no two cars or a car and a wall on
/// one cell, unique car ids and obstacle paths that fit their counts.
/// </summary>
public static class LevelDataValidator
{
    /// <summary>Car lengths that have models; every car is 2 cells wide.</summary>
    public static readonly int[] CarLengths = [3, 4, 5];

    /// <summary>Every problem of the level, one message each; empty when it is sound.</summary>
    public static List<string> FindProblems(LevelDataConfig data)
    {
        // A sound level is checked at every start: the scratch sets are kept, and a message (with its car's label)
        // is made only for a problem found.
        var problems = new List<string>();
        if (data.Min.x < 0 || data.Min.y < 0) problems.Add($"the extent starts at {data.Min}, below (0, 0).");
        if (data.Max.x < data.Min.x || data.Max.y < data.Min.y) problems.Add($"the extent {data.Min}–{data.Max} is empty.");
        if (data.CarIds.Length < data.CarData.Length)
            problems.Add($"it has {data.CarData.Length} cars but only {data.CarIds.Length} car ids.");

        // The car on each cell, or WallOwner.
        var owners = _owners ??= new Dictionary<Vector2Int, int>();
        var ids = _ids ??= new HashSet<int>();
        owners.Clear();
        ids.Clear();
        foreach (var wall in data.WallHitBoxes)
        {
            if (!Inside(data, wall)) problems.Add($"wall cell {wall} lies outside the extent {data.Min}–{data.Max}.");
            owners.TryAdd(wall, WallOwner);
        }

        var targets = 0;
        for (var i = 0; i < data.CarData.Length; i++)
        {
            var car = data.CarData[i];
            if (i < data.CarIds.Length && !ids.Add(data.CarIds[i])) problems.Add($"{Label(data, i)} repeats an id of an earlier car.");
            if (car.UnblockObject) targets++;
            if (car.HitBox is not { Count: > 0 })
            {
                problems.Add($"{Label(data, i)} covers no cell.");
                continue;
            }
            if (FootprintProblem(car.HitBox) is { } footprint) problems.Add($"{Label(data, i)} {footprint}");
            foreach (var cell in car.HitBox)
            {
                if (!Inside(data, cell)) problems.Add($"{Label(data, i)} covers cell {cell} outside the extent {data.Min}–{data.Max}.");
                if (owners.TryGetValue(cell, out var owner))
                    problems.Add($"{Label(data, i)} overlaps {(owner == WallOwner ? "a wall" : Label(data, owner))} on cell {cell}.");
                else owners[cell] = i;
            }
        }
        owners.Clear();
        ids.Clear();
        if (targets > 1) problems.Add($"{targets} cars are marked as the unblock target; a level has at most one.");

        var pathCells = 0;
        var negative = false;
        foreach (var count in data.MovingObstaclePathsCounts)
        {
            pathCells += count;
            negative |= count < 0;
        }
        if (negative || pathCells > data.MovingObstaclePaths.Length)
            problems.Add($"the obstacle path counts ask for {pathCells} cells but {data.MovingObstaclePaths.Length} are given.");
        OutsidePathCells(data, data.MovingObstaclePath, problems);
        OutsidePathCells(data, data.MovingObstaclePaths, problems);
        return problems;
    }

    private const int WallOwner = -1;

    [ThreadStatic] private static Dictionary<Vector2Int, int>? _owners;
    [ThreadStatic] private static HashSet<int>? _ids;
    [ThreadStatic] private static HashSet<Vector2Int>? _footprint;

    private static string Label(LevelDataConfig data, int car) => car < data.CarIds.Length ? $"car {car} (id {data.CarIds[car]})" : $"car {car}";

    private static void OutsidePathCells(LevelDataConfig data, Vector2Int[] cells, List<string> problems)
    {
        foreach (var cell in cells)
        {
            if (!Inside(data, cell)) problems.Add($"obstacle path cell {cell} lies outside the extent {data.Min}–{data.Max}.");
        }
    }

    /// <summary>Throws a <see cref="LevelDataException"/> naming the level and listing every problem.</summary>
    public static void Validate(LevelDataConfig data)
    {
        var problems = FindProblems(data);
        if (problems.Count > 0) throw new LevelDataException(data.name, problems);
    }

    private static bool Inside(LevelDataConfig data, Vector2Int cell) =>
        cell.x >= data.Min.x && cell.y >= data.Min.y && cell.x <= data.Max.x && cell.y <= data.Max.y;

    private static string? FootprintProblem(List<Vector2Int> cells)
    {
        var bounds = cells.GetBounds();
        var across = Math.Min(bounds.width, bounds.height) + 1;
        var along = Math.Max(bounds.width, bounds.height) + 1;
        var seen = _footprint ??= new HashSet<Vector2Int>();
        seen.Clear();
        foreach (var cell in cells) seen.Add(cell);
        var distinct = seen.Count;
        seen.Clear();
        if (across != 2 || Array.IndexOf(CarLengths, along) < 0 || distinct != 2 * along || cells.Count != distinct)
            return $"has an unsupported footprint: {cells.Count} cells in a {bounds.width + 1} by {bounds.height + 1} rectangle (cars are full 2 by 3, 2 by 4 or 2 by 5 rectangles).";
        return null;
    }
}
