using Kestrow;
using Kestrow.Levels.Data.Model;
using Platform.Mathematics;

namespace LevelAuthoring;

/// <summary>A car on a draft board: its lower-left cell, its axis and its length (every car is 2 cells wide).</summary>
public readonly record struct DraftCar(int X, int Y, bool Horizontal, int Length)
{
    public int Width => Horizontal ? Length : 2;

    public int Height => Horizontal ? 2 : Length;

    public IEnumerable<Vector2Int> Cells()
    {
        for (var dx = 0; dx < Width; dx++)
            for (var dy = 0; dy < Height; dy++) yield return new Vector2Int(X + dx, Y + dy);
    }
}

/// <summary>A lot being authored: its size, cars and wall cells, with cell occupancy for placing things.</summary>
public sealed class DraftBoard
{
    private readonly bool[,] _occupied;

    public DraftBoard(int width, int height)
    {
        Width = width;
        Height = height;
        _occupied = new bool[width, height];
    }

    public int Width { get; }

    public int Height { get; }

    public List<DraftCar> Cars { get; } = new();

    public List<Vector2Int> Walls { get; } = new();

    /// <summary>The cells of each granny's path; the cells stay free of cars and walls.</summary>
    public List<List<Vector2Int>> Paths { get; } = new();

    /// <summary>Starting health of car i (0: the car cannot be damaged); empty when no car has health.</summary>
    public Dictionary<int, byte> Health { get; } = new();

    /// <summary>Index of the unblock target car, or −1.</summary>
    public int Target { get; set; } = -1;

    public bool Fits(DraftCar car)
    {
        if (car.X < 0 || car.Y < 0 || car.X + car.Width > Width || car.Y + car.Height > Height) return false;
        foreach (var c in car.Cells())
        {
            if (_occupied[c.x, c.y]) return false;
        }
        return true;
    }

    public bool IsFree(Vector2Int cell) => !_occupied[cell.x, cell.y];

    public void AddCar(DraftCar car)
    {
        Cars.Add(car);
        Mark(car, true);
    }

    public void RemoveCarAt(int index)
    {
        Mark(Cars[index], false);
        Cars.RemoveAt(index);
        if (Target == index) Target = -1;
        else if (Target > index) Target--;
    }

    public void ReplaceCar(int index, DraftCar car)
    {
        Mark(Cars[index], false);
        Cars[index] = car;
        Mark(car, true);
    }

    /// <summary>Adds a granny walking <paramref name="cells"/>, which must all be free.</summary>
    public void AddPath(List<Vector2Int> cells)
    {
        Paths.Add(cells);
        foreach (var cell in cells) _occupied[cell.x, cell.y] = true;
    }

    public void AddWall(Vector2Int cell)
    {
        Walls.Add(cell);
        _occupied[cell.x, cell.y] = true;
    }

    public void RemoveWallAt(int index)
    {
        var cell = Walls[index];
        Walls.RemoveAt(index);
        _occupied[cell.x, cell.y] = false;
    }

    /// <summary>
    /// Rounds of exits without a slide: each round every car whose lane is clear to the border one way leaves
    /// at once. More rounds mean a longer chain of cars waiting on each other; cars left over need slides.
    /// </summary>
    public (int Rounds, int Stuck) ExitRounds()
    {
        var (rounds, stuck) = ExitRoundsWithStuck();
        return (rounds, stuck.Count);
    }

    /// <summary>The exit rounds and the cars (as they stand on this board) that no round frees.</summary>
    public (int Rounds, List<DraftCar> Stuck) ExitRoundsWithStuck()
    {
        var board = Clone();
        var rounds = 0;
        while (board.Cars.Count > 0)
        {
            var free = Enumerable.Range(0, board.Cars.Count).Where(board.CanLeave).ToList();
            if (free.Count == 0) break;
            for (var i = free.Count - 1; i >= 0; i--) board.RemoveCarAt(free[i]);
            rounds++;
        }
        return (rounds, board.Cars.ToList());
    }

    /// <summary>Whether the car has a free cell right in front of it either way along its axis.</summary>
    public bool CanSlide(int index)
    {
        var car = Cars[index];
        bool Free(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height && !_occupied[x, y];
        return car.Horizontal
            ? Free(car.X + car.Length, car.Y) && Free(car.X + car.Length, car.Y + 1) || Free(car.X - 1, car.Y) && Free(car.X - 1, car.Y + 1)
            : Free(car.X, car.Y + car.Length) && Free(car.X + 1, car.Y + car.Length) || Free(car.X, car.Y - 1) && Free(car.X + 1, car.Y - 1);
    }

    private bool CanLeave(int index)
    {
        var car = Cars[index];
        Mark(car, false);
        var free = LaneClear(car, 1) || LaneClear(car, -1);
        Mark(car, true);
        return free;
    }

    private bool LaneClear(DraftCar car, int sign)
    {
        if (car.Horizontal)
        {
            for (var x = sign > 0 ? car.X + car.Length : car.X - 1; x >= 0 && x < Width; x += sign)
                if (_occupied[x, car.Y] || _occupied[x, car.Y + 1]) return false;
        }
        else
        {
            for (var y = sign > 0 ? car.Y + car.Length : car.Y - 1; y >= 0 && y < Height; y += sign)
                if (_occupied[car.X, y] || _occupied[car.X + 1, y]) return false;
        }
        return true;
    }

    private void Mark(DraftCar car, bool occupied)
    {
        foreach (var c in car.Cells()) _occupied[c.x, c.y] = occupied;
    }

    public DraftBoard Clone()
    {
        var copy = new DraftBoard(Width, Height) { Target = Target };
        foreach (var car in Cars) copy.AddCar(car);
        foreach (var wall in Walls) copy.AddWall(wall);
        foreach (var path in Paths) copy.AddPath(path.ToList());
        foreach (var (car, health) in Health) copy.Health[car] = health;
        return copy;
    }

    /// <summary>
    /// The level asset of this board; the first granny path is the asset's first path, the others follow it. Car ids are a shuffled 0..n − 1 so that neighbouring cars get different
    /// colours; the timed-challenge factor is the car count and the filled squares count the car cells.
    /// </summary>
    public LevelDataConfig ToLevel(string name, Random random, float unblockTimer = 0)
    {
        var ids = Enumerable.Range(0, Cars.Count).ToArray();
        random.Shuffle(ids);
        return new LevelDataConfig
        {
            name = name,
            Min = Vector2Int.zero,
            Max = new Vector2Int(Width - 1, Height - 1),
            CarIds = ids,
            CarData = Cars.Select((car, i) => new CarData
            {
                SortingId = i,
                HitBox = car.Cells().ToList(),
                UnblockObject = i == Target,
                Health = Health.GetValueOrDefault(i),
            }).ToArray(),
            WallHitBoxes = Walls.ToArray(),
            MovingObstaclePath = Paths.Count > 0 ? Paths[0].ToArray() : [],
            MovingObstaclePaths = Paths.Skip(1).SelectMany(p => p).ToArray(),
            MovingObstaclePathsCounts = Paths.Skip(1).Select(p => p.Count).ToArray(),
            FilledSquares = Cars.Sum(c => 2 * c.Length),
            ChallengeTimeMultiplier = Cars.Count,
            UnblockTimer = unblockTimer,
        };
    }
}
