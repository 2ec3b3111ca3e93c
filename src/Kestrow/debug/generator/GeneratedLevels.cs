using Kestrow.App.Randomness;
using Platform.Mathematics;
using Kestrow.Levels.Data.Model;

namespace Kestrow.Debug.Generator;

/// <summary>A generated layout as a level asset of the game: the lot is the box around its cars and walls.</summary>
public static class GeneratedLevels
{
    /// <summary>
    /// The level of <paramref name="grid"/>: car i of the asset is the car of id i + 1, so taking the asset's cars
    /// out from the last to the first solves it; ids are a shuffled 0..n − 1 so neighbours get different colours.
    /// </summary>
    public static LevelDataConfig ToLevelData(int[,] grid, string name, IRandomService random)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var x = 0; x < grid.GetLength(0); x++)
            for (var y = 0; y < grid.GetLength(1); y++)
            {
                if (grid[x, y] < 1 && grid[x, y] != LevelBuilderModel.Wall) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        if (maxX < 0) throw new ArgumentException("The layout has no car.", nameof(grid));
        var origin = new Vector2Int(minX, minY);
        var count = LevelBuilderModel.CarCount(grid);
        var cars = new CarData[count];
        var walls = new List<Vector2Int>();
        for (var x = minX; x <= maxX; x++)
            for (var y = minY; y <= maxY; y++)
            {
                var value = grid[x, y];
                var cell = new Vector2Int(x - origin.x, y - origin.y);
                if (value == LevelBuilderModel.Wall) walls.Add(cell);
                else if (value >= 1)
                {
                    if (cars[value - 1].HitBox is null) cars[value - 1] = new CarData { SortingId = value - 1 };
                    cars[value - 1].HitBox.Add(cell);
                }
            }
        var ids = Enumerable.Range(0, count).ToArray();
        for (var i = ids.Length - 1; i > 0; i--)
        {
            var j = random.Int(0, i + 1);
            (ids[i], ids[j]) = (ids[j], ids[i]);
        }
        return new LevelDataConfig
        {
            name = name,
            Min = Vector2Int.zero,
            Max = new Vector2Int(maxX - minX, maxY - minY),
            CarIds = ids,
            CarData = cars,
            WallHitBoxes = walls.ToArray(),
            FilledSquares = cars.Sum(c => c.HitBox.Count),
            ChallengeTimeMultiplier = count,
        };
    }
}
