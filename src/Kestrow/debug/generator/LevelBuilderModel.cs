using Kestrow.App.Randomness;
using Platform.Mathematics;

namespace Kestrow.Debug.Generator;

/// <summary>
/// Draws random car-park layouts on a grid from a list of car footprints. Cell codes: 0 empty, 1.. a car (ids in
/// placement order), <see cref="Lane"/> a cell kept free as some car's exit lane, <see cref="Wall"/> a wall. Each car is
/// placed only where its lane to the grid's edge is free, so taking the cars out in the reverse order of placement
/// always solves the layout.
/// </summary>
public sealed class LevelBuilderModel
{
    public const int Empty = 0;
    public const int Lane = -1;
    public const int Wall = -2;

    /// <summary>One inner empty cell in this many becomes a wall.</summary>
    public const int InnerWallOdds = 15;

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(typeof(LevelBuilderModel).FullName!);

    private readonly LevelShape[] _possibleShapes;
    private readonly bool _directionAtInsertion;

    public LevelBuilderModel(IReadOnlyList<LevelShape> possibleShapes) : this(possibleShapes, directionAtInsertion: false)
    {
    }

    /// <summary>
    /// With <paramref name="directionAtInsertion"/> a shape fits wherever its cells do, and its lane's way is drawn
    /// when it is inserted (the second model's rule); otherwise the lane tests decide both.
    /// </summary>
    internal LevelBuilderModel(IReadOnlyList<LevelShape> possibleShapes, bool directionAtInsertion)
    {
        if (possibleShapes is not { Count: > 0 }) throw new ArgumentException("Declare at least one shape");
        _possibleShapes = possibleShapes.ToArray();
        _directionAtInsertion = directionAtInsertion;
    }

    public IReadOnlyList<LevelShape> PossibleShapes => _possibleShapes;

    /// <summary>
    /// The n of "one draw in n" for a chance: 0 for a chance of zero (never), else 1 / chance rounded half to even,
    /// at least 1. An event of that chance happens when a draw from [0, n) is 0.
    /// </summary>
    public static int GetUpperCount(float chance)
    {
        if (!(chance >= float.Epsilon)) return 0;
        return Math.Max(1, (int)Math.Round(1.0 / Math.Min(chance, 1f), MidpointRounding.ToEven));
    }

    /// <summary>A fresh layout of <paramref name="levelSize"/> cells, indexed [x, y].</summary>
    public int[,] BuildLevel(Vector2Int levelSize, int padding, int shapeCountMin, int shapeCountMax, int shapeVariety,
        float chanceToRotate, float chanceToShift, IRandomService random)
    {
        if (shapeVariety < 1 || shapeVariety > _possibleShapes.Length)
            throw new ArgumentOutOfRangeException(nameof(shapeVariety), shapeVariety, $"The variety must be 1 to {_possibleShapes.Length}, the number of declared shapes.");
        var grid = new int[levelSize.x, levelSize.y];
        var candidates = _possibleShapes.AsSpan(0, shapeVariety).ToArray();
        var shapes = CreateLevelShapes(candidates, shapeCountMin, shapeCountMax, chanceToRotate, random);
        PlaceShapes(shapes, grid, padding, chanceToShift, random, _directionAtInsertion);
        FillWalls(grid, random);
        return grid;
    }

    private static List<LevelShape> CreateLevelShapes(LevelShape[] candidates, int countMin, int countMax, float chanceToRotate, IRandomService random)
    {
        var rotate = GetUpperCount(chanceToRotate);
        var count = random.Int(Math.Min(countMin, countMax), Math.Max(countMin, countMax) + 1);
        var shapes = new List<LevelShape>(count);
        for (var i = 0; i < count; i++)
        {
            var shape = candidates[random.Int(0, candidates.Length)];
            shapes.Add(Happens(rotate, random) ? shape.Rotate() : shape);
        }
        return shapes;
    }

    private static void PlaceShapes(List<LevelShape> shapes, int[,] grid, int padding, float chanceToShift, IRandomService random, bool directionAtInsertion)
    {
        var shift = GetUpperCount(chanceToShift);
        if (directionAtInsertion) Logger.Info(shift.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var id = 1;
        foreach (var shape in shapes)
        {
            // A shape with no room is dropped, so the ids stay consecutive.
            if (PlaceShape(id, padding, grid, shape, shift, random, directionAtInsertion)) id++;
        }
    }

    /// <summary>
    /// Scans anchors row by row and puts the shape at the first that fits, sometimes shifted one cell up, right or
    /// both. Each candidate is tested at its own position and inserted with its own lane direction; with
    /// <paramref name="directionAtInsertion"/> only the cells are tested and the way is drawn at insertion.
    /// </summary>
    public static bool PlaceShape(int id, int padding, int[,] grid, LevelShape shape, int shift, IRandomService random, bool directionAtInsertion = false)
    {
        (bool Fits, bool Forward) Fit(Vector2Int anchor) =>
            directionAtInsertion ? (CellsFit(anchor, shape, grid, padding), false) : DoesShapeFit(anchor, shape, grid, padding, random);
        bool Insert(Vector2Int anchor, bool forward) =>
            InsertShape(id, anchor, shape, grid, directionAtInsertion ? random.Int(0, 2) == 0 : forward);

        var width = grid.GetLength(0);
        var height = grid.GetLength(1);
        for (var y = padding; y < height - padding; y++)
        {
            for (var x = padding; x < width - padding; x++)
            {
                if (grid[x, y] >= 1) continue;
                var stay = Fit(new Vector2Int(x, y));
                var up = Fit(new Vector2Int(x, y + 1));
                var right = Fit(new Vector2Int(x + 1, y));
                if (up.Fits && right.Fits)
                {
                    var diagonal = Fit(new Vector2Int(x + 1, y + 1));
                    if (diagonal.Fits && Happens(shift, random)) return Insert(new Vector2Int(x + 1, y + 1), diagonal.Forward);
                }
                if (up.Fits && Happens(shift, random)) return Insert(new Vector2Int(x, y + 1), up.Forward);
                if (right.Fits && Happens(shift, random)) return Insert(new Vector2Int(x + 1, y), right.Forward);
                if (stay.Fits) return Insert(new Vector2Int(x, y), stay.Forward);
            }
        }
        return false;
    }

    private static bool Happens(int upperCount, IRandomService random) => upperCount > 0 && random.Int(0, upperCount) == 0;

    /// <summary>
    /// Whether the shape may stand at the anchor (inside the padding, on no car) with a free lane to the grid's edge
    /// forward or backward, and which way its lane runs; with both free the way is drawn.
    /// </summary>
    public static (bool Fits, bool Forward) DoesShapeFit(Vector2Int anchor, LevelShape shape, int[,] grid, int padding, IRandomService random)
    {
        if (!CellsFit(anchor, shape, grid, padding)) return (false, false);
        var forward = LaneIsFree(anchor, shape, grid, forward: true);
        var backward = LaneIsFree(anchor, shape, grid, forward: false);
        if (forward && backward) return (true, random.Int(0, 2) == 0);
        return (forward || backward, forward);
    }

    /// <summary>Every cell of the footprint at the anchor lies inside the padding and holds no car (a lane may be covered).</summary>
    private static bool CellsFit(Vector2Int anchor, LevelShape shape, int[,] grid, int padding)
    {
        var width = grid.GetLength(0);
        var height = grid.GetLength(1);
        foreach (var offset in shape.GetCells())
        {
            var x = anchor.x + offset.x;
            var y = anchor.y + offset.y;
            if (x > width - 1 - padding || y > height - 1 - padding || x < 0 || y < 0 || grid[x, y] >= 1) return false;
        }
        return true;
    }

    /// <summary>
    /// Forward: every cell past the footprint's far side to the grid's last index is empty; backward: every cell from
    /// the footprint's near edge down to index 0. The lane of <see cref="InsertShape"/> covers exactly these cells.
    /// </summary>
    private static bool LaneIsFree(Vector2Int anchor, LevelShape shape, int[,] grid, bool forward)
    {
        foreach (var cell in LaneCells(anchor, shape, grid, forward, includeNearEdge: true))
            if (grid[cell.x, cell.y] != Empty) return false;
        return true;
    }

    private static IEnumerable<Vector2Int> LaneCells(Vector2Int anchor, LevelShape shape, int[,] grid, bool forward, bool includeNearEdge)
    {
        var horizontal = shape.IsHorizontal;
        var length = horizontal ? grid.GetLength(0) : grid.GetLength(1);
        var across = horizontal ? shape.Height : shape.Width;
        var near = horizontal ? anchor.x : anchor.y;
        var far = near + (horizontal ? shape.Width : shape.Height) - 1;
        for (var k = 0; k < across; k++)
        {
            var line = (horizontal ? anchor.y : anchor.x) + k;
            if (forward)
            {
                for (var i = far + 1; i < length; i++) yield return horizontal ? new Vector2Int(i, line) : new Vector2Int(line, i);
            }
            else
            {
                for (var i = includeNearEdge ? near : near - 1; i >= 0; i--) yield return horizontal ? new Vector2Int(i, line) : new Vector2Int(line, i);
            }
        }
    }

    /// <summary>Writes the car's id on its cells and marks its exit lane (empty cells only) to the grid's edge.</summary>
    public static bool InsertShape(int id, Vector2Int anchor, LevelShape shape, int[,] grid, bool forward)
    {
        foreach (var offset in shape.GetCells()) grid[anchor.x + offset.x, anchor.y + offset.y] = id;
        foreach (var cell in LaneCells(anchor, shape, grid, forward, includeNearEdge: false))
            if (grid[cell.x, cell.y] == Empty) grid[cell.x, cell.y] = Lane;
        return true;
    }

    /// <summary>
    /// Walls the ring around the cars' bounding box and, one in <see cref="InnerWallOdds"/>, the empty cells inside it;
    /// lanes and cars stay, so the ring has gaps where lanes cross it.
    /// </summary>
    public static void FillWalls(int[,] grid, IRandomService random)
    {
        var width = grid.GetLength(0);
        var height = grid.GetLength(1);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
            {
                if (grid[x, y] < 1) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        if (minX == int.MaxValue) return;
        for (var y = minY - 1; y <= maxY + 1; y++)
            for (var x = minX - 1; x <= maxX + 1; x++)
            {
                if (x < 0 || y < 0 || x >= width || y >= height || grid[x, y] != Empty) continue;
                var border = x == minX - 1 || x == maxX + 1 || y == minY - 1 || y == maxY + 1;
                if (border || random.Int(0, InnerWallOdds) == 0) grid[x, y] = Wall;
            }
    }

    /// <summary>The number of cars on the grid (the highest id).</summary>
    public static int CarCount(int[,] grid)
    {
        var max = 0;
        foreach (var cell in grid) max = Math.Max(max, cell);
        return max;
    }

    /// <summary>
    /// Whether taking the cars out from the highest id down works: each in turn must find its whole lane one way
    /// along its axis clear of walls and of the cars still on the grid. Cars must be unbroken rectangles.
    /// </summary>
    public static bool IsSolvableInReverseOrder(int[,] grid)
    {
        var board = (int[,])grid.Clone();
        for (var id = CarCount(board); id >= 1; id--)
        {
            if (CarRect(board, id) is not { } rect) return false;
            var horizontal = rect.width > rect.height;
            if (!ClearToEdge(board, rect, horizontal, +1) && !ClearToEdge(board, rect, horizontal, -1)) return false;
            for (var x = rect.x; x < rect.x + rect.width; x++)
                for (var y = rect.y; y < rect.y + rect.height; y++) board[x, y] = Empty;
        }
        return true;
    }

    /// <summary>The bounding rectangle of a car, or none when its cells are missing or do not fill it.</summary>
    public static RectInt? CarRect(int[,] grid, int id)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1, count = 0;
        for (var x = 0; x < grid.GetLength(0); x++)
            for (var y = 0; y < grid.GetLength(1); y++)
            {
                if (grid[x, y] != id) continue;
                count++;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        if (count == 0) return null;
        var rect = new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1);
        return rect.width * rect.height == count ? rect : null;
    }

    private static bool ClearToEdge(int[,] board, RectInt rect, bool horizontal, int sign)
    {
        var length = horizontal ? board.GetLength(0) : board.GetLength(1);
        var start = sign > 0 ? (horizontal ? rect.x + rect.width : rect.y + rect.height) : (horizontal ? rect.x : rect.y) - 1;
        for (var i = start; i >= 0 && i < length; i += sign)
        {
            for (var k = 0; k < (horizontal ? rect.height : rect.width); k++)
            {
                var cell = horizontal ? board[i, rect.y + k] : board[rect.x + k, i];
                if (cell >= 1 || cell == Wall) return false;
            }
        }
        return true;
    }
}
