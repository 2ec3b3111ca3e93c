using Kestrow.Levels.Data.Model;
using Platform.Mathematics;

namespace Kestrow.Tests.Levels;

/// <summary>
/// Small levels drawn as text, top row first: '.' is an empty cell, '#' a wall, each letter one car (car A
/// has index and id 0, B 1, …) and each digit a cell of one granny's path (granny 0 walks the '0' cells, 1 the
/// '1' cells, …; the cells are listed in drawing order). The lot spans the drawing, from (0, 0) at the bottom left.
/// </summary>
public static class AsciiLevel
{
    public static LevelDataConfig Parse(string name, params string[] rows)
    {
        var height = rows.Length;
        var width = rows[0].Length;
        var cars = new SortedDictionary<char, List<Vector2Int>>();
        var walls = new List<Vector2Int>();
        var paths = new SortedDictionary<char, List<Vector2Int>>();
        for (var r = 0; r < height; r++)
        {
            for (var x = 0; x < width; x++)
            {
                var cell = new Vector2Int(x, height - 1 - r);
                var c = rows[r][x];
                if (c == '#') walls.Add(cell);
                else if (char.IsLetter(c)) (cars.TryGetValue(c, out var list) ? list : cars[c] = new List<Vector2Int>()).Add(cell);
                else if (char.IsDigit(c)) (paths.TryGetValue(c, out var path) ? path : paths[c] = new List<Vector2Int>()).Add(cell);
            }
        }
        return new LevelDataConfig
        {
            name = name,
            Min = Vector2Int.zero,
            Max = new Vector2Int(width - 1, height - 1),
            CarIds = cars.Keys.Select(c => c - 'A').ToArray(),
            CarData = cars.Values.Select(cells => new CarData { HitBox = cells }).ToArray(),
            WallHitBoxes = walls.ToArray(),
            MovingObstaclePaths = paths.Values.SelectMany(p => p).ToArray(),
            MovingObstaclePathsCounts = paths.Values.Select(p => p.Count).ToArray(),
        };
    }
}
