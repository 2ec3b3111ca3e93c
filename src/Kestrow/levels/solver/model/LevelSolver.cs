using Kestrow.Levels.Data.Model;
using Kestrow.Puzzle.Grid.Model;
using Platform.Mathematics;

namespace Kestrow.Levels.Solver.Model;

/// <summary>
/// Exhaustive search over the car positions of a level by the swipe rules of the car puzzle: a swipe slides a
/// car along its axis until it meets a car or a wall, or takes it out of the lot when its lane is clear to
/// the border; a swipe against something right in front of the car changes nothing. Walls and resting cars
/// are the blockers. A granny may stand on any cell of her path at any time, so a swipe whose slide or exit would
/// cross a path cell is never made: a solution found thus works wherever the grannies are, and no granny ever
/// waits for a car. <see cref="FindShortest"/> gives a
/// solution with the fewest swipes; <see cref="FindAny"/> gives some solution quickly, trying exits first.
/// </summary>
public sealed class LevelSolver
{
    /// <summary>Largest extent along either axis that the packed board states can hold.</summary>
    public const int MaxExtent = 16;

    /// <summary>Most cars the packed board states can hold.</summary>
    public const int MaxCars = 32;

    private const byte Gone = 15;

    private readonly SolverCar[] _cars;
    private readonly ushort[] _wallRows;
    private readonly ushort[] _pathRows;
    private readonly int _width;
    private readonly int _height;
    private readonly int _target;

    public LevelSolver(LevelDataConfig data, LevelGoal goal = LevelGoal.AllCars)
    {
        LevelDataValidator.Validate(data);
        _width = data.Max.x - data.Min.x + 1;
        _height = data.Max.y - data.Min.y + 1;
        if (_width > MaxExtent || _height > MaxExtent)
            throw new NotSupportedException($"Level \"{data.name}\" is {_width} by {_height}; the search holds at most {MaxExtent} by {MaxExtent}.");
        if (data.CarData.Length > MaxCars)
            throw new NotSupportedException($"Level \"{data.name}\" has {data.CarData.Length} cars; the search holds at most {MaxCars}.");

        _wallRows = new ushort[_height];
        foreach (var wall in data.WallHitBoxes) _wallRows[wall.y - data.Min.y] |= (ushort)(1 << (wall.x - data.Min.x));
        _pathRows = new ushort[_height];
        foreach (var cell in data.MovingObstaclePath.Concat(data.MovingObstaclePaths)) _pathRows[cell.y - data.Min.y] |= (ushort)(1 << (cell.x - data.Min.x));

        _cars = new SolverCar[data.CarData.Length];
        _target = -1;
        for (var i = 0; i < _cars.Length; i++)
        {
            var bounds = data.CarData[i].HitBox.GetBounds();
            // Orientation 0 (along x) unless the car is narrower than it is tall, as the level builder decides.
            var horizontal = !(bounds.width < bounds.height);
            _cars[i] = horizontal
                ? new SolverCar(true, bounds.yMin - data.Min.y, bounds.width + 1, bounds.xMin - data.Min.x)
                : new SolverCar(false, bounds.xMin - data.Min.x, bounds.height + 1, bounds.yMin - data.Min.y);
            if (goal == LevelGoal.UnblockTarget && data.CarData[i].UnblockObject) _target = i;
        }
        if (goal == LevelGoal.UnblockTarget && _target < 0)
            throw new ArgumentException($"Level \"{data.name}\" has no unblock target car.", nameof(goal));
    }

    public int CarCount => _cars.Length;

    /// <summary>
    /// A solution with the fewest swipes, or none when no solution exists within the limit. Best first by swipes
    /// so far plus cars still to leave (every car needs its own exit swipe, so the estimate never overshoots and
    /// the first solution reached is a shortest one).
    /// </summary>
    public LevelSolution FindShortest(int maxStates = 2_000_000) => Search(maxStates, bestFirst: true);

    /// <summary>Some solution (depth first, exits tried before slides), or none when no solution exists within the limit.</summary>
    public LevelSolution FindAny(int maxStates = 2_000_000) => Search(maxStates, bestFirst: false);

    private LevelSolution Search(int maxStates, bool bestFirst)
    {
        var positions = new byte[_cars.Length];
        for (var i = 0; i < _cars.Length; i++) positions[i] = (byte)_cars[i].Start;

        // Every reached state once, with its fewest swipes so far, the state it was best reached from and the
        // swipe (car × 2 + back) that did it. Best first keeps one stack of indices per estimated total; depth
        // first keeps a single stack.
        var states = new List<BoardKey> { Pack(positions) };
        var swipesSoFar = new List<int> { 0 };
        var parents = new List<int> { -1 };
        var swipes = new List<short> { -1 };
        var index = new Dictionary<BoardKey, int> { [states[0]] = 0 };
        var buckets = new List<Stack<int>>();
        Push(buckets, bestFirst ? Estimate(positions) : 0, 0);
        var bucket = 0;

        var rows = new ushort[_height];
        var next = new List<(int Car, int Sign, int Distance, bool Free)>(2 * _cars.Length);
        while (true)
        {
            while (bucket < buckets.Count && buckets[bucket].Count == 0) bucket++;
            if (bucket >= buckets.Count) break;
            var current = buckets[bucket].Pop();
            Unpack(states[current], positions);
            // A state pushed again with fewer swipes leaves a stale entry in a later bucket.
            if (bestFirst && swipesSoFar[current] + Estimate(positions) != bucket) continue;
            if (IsGoal(positions)) return new LevelSolution(true, Trace(current, states, parents, swipes), states.Count, false);
            if (states.Count >= maxStates) return new LevelSolution(false, [], states.Count, true);

            Occupy(positions, rows);
            next.Clear();
            for (var car = 0; car < _cars.Length; car++)
            {
                if (positions[car] == Gone) continue;
                foreach (var sign in (ReadOnlySpan<int>)[1, -1])
                {
                    var (free, distance) = GetTravel(car, positions[car], sign, rows);
                    if (distance > 0) next.Add((car, sign, distance, free));
                }
            }
            // The last pushed is taken first: push slides first so that exits are tried first.
            next.Sort((a, b) => a.Free.CompareTo(b.Free));

            var g = swipesSoFar[current] + 1;
            foreach (var (car, sign, distance, free) in next)
            {
                var old = positions[car];
                positions[car] = free ? Gone : (byte)(old + sign * distance);
                var key = Pack(positions);
                var estimate = Estimate(positions);
                positions[car] = old;
                var swipe = (short)(car * 2 + (sign > 0 ? 0 : 1));
                if (index.TryGetValue(key, out var known))
                {
                    if (!bestFirst || g >= swipesSoFar[known]) continue;
                    swipesSoFar[known] = g;
                    parents[known] = current;
                    swipes[known] = swipe;
                    Push(buckets, g + estimate, known);
                    continue;
                }
                index[key] = states.Count;
                states.Add(key);
                swipesSoFar.Add(g);
                parents.Add(current);
                swipes.Add(swipe);
                Push(buckets, bestFirst ? g + estimate : 0, states.Count - 1);
            }
        }
        return new LevelSolution(false, [], states.Count, false);
    }

    private static void Push(List<Stack<int>> buckets, int bucket, int state)
    {
        while (buckets.Count <= bucket) buckets.Add(new Stack<int>());
        buckets[bucket].Push(state);
    }

    /// <summary>Swipes still needed at least: one exit per car that must leave.</summary>
    private int Estimate(byte[] positions)
    {
        if (_target >= 0) return positions[_target] == Gone ? 0 : 1;
        var left = 0;
        foreach (var p in positions)
        {
            if (p != Gone) left++;
        }
        return left;
    }

    /// <summary>
    /// How far the car slides one way: the steps until its leading cell is one past the border, each step
    /// tested against walls and the other cars; free when all steps inside the lot are clear. A slide that would
    /// cross a granny's path goes nowhere.
    /// </summary>
    private (bool Free, int Distance) GetTravel(int carIndex, int position, int sign, ushort[] rows)
    {
        var car = _cars[carIndex];
        var extent = car.Horizontal ? _width : _height;
        var lead = sign > 0 ? position + car.Length - 1 : position;
        var limit = sign > 0 ? extent - lead : lead + 1;
        if (limit < 1) return (false, 0);
        for (var step = 1; step < limit; step++)
        {
            var along = lead + sign * step;
            if (car.Horizontal
                    ? ((_pathRows[car.Lane] | _pathRows[car.Lane + 1]) & (1 << along)) != 0
                    : (_pathRows[along] & (3 << car.Lane)) != 0)
                return (false, 0);
            if (car.Horizontal
                    ? ((rows[car.Lane] | rows[car.Lane + 1]) & (1 << along)) != 0
                    : (rows[along] & (3 << car.Lane)) != 0)
                return (false, step - 1);
        }
        return (true, limit);
    }

    private bool IsGoal(byte[] positions)
    {
        if (_target >= 0) return positions[_target] == Gone;
        foreach (var p in positions)
        {
            if (p != Gone) return false;
        }
        return true;
    }

    private void Occupy(byte[] positions, ushort[] rows)
    {
        Array.Copy(_wallRows, rows, _height);
        for (var i = 0; i < _cars.Length; i++)
        {
            var p = positions[i];
            if (p == Gone) continue;
            var car = _cars[i];
            if (car.Horizontal)
            {
                var mask = (ushort)(((1 << car.Length) - 1) << p);
                rows[car.Lane] |= mask;
                rows[car.Lane + 1] |= mask;
            }
            else
            {
                for (var y = p; y < p + car.Length; y++) rows[y] |= (ushort)(3 << car.Lane);
            }
        }
    }

    private List<SolverMove> Trace(int index, List<BoardKey> states, List<int> parents, List<short> swipes)
    {
        var path = new List<SolverMove>();
        var after = new byte[_cars.Length];
        for (var i = index; parents[i] >= 0; i = parents[i])
        {
            var car = swipes[i] / 2;
            var sign = swipes[i] % 2 == 0 ? 1 : -1;
            Unpack(states[i], after);
            path.Add(new SolverMove(car, _cars[car].Direction(sign), after[car] == Gone));
        }
        path.Reverse();
        return path;
    }

    private static BoardKey Pack(byte[] positions)
    {
        ulong low = 0, high = 0;
        for (var i = 0; i < positions.Length; i++)
        {
            if (i < 16) low |= (ulong)positions[i] << (4 * i);
            else high |= (ulong)positions[i] << (4 * (i - 16));
        }
        return new BoardKey(low, high);
    }

    private static void Unpack(BoardKey key, byte[] positions)
    {
        for (var i = 0; i < positions.Length; i++)
            positions[i] = (byte)((i < 16 ? key.Low >> (4 * i) : key.High >> (4 * (i - 16))) & 0xF);
    }

    private readonly record struct BoardKey(ulong Low, ulong High);

    /// <summary>A car on the packed board: its axis, the lower of its two lanes, its length and its start position.</summary>
    private readonly record struct SolverCar(bool Horizontal, int Lane, int Length, int Start)
    {
        public Vector2Int Direction(int sign) => Horizontal ? new Vector2Int(sign, 0) : new Vector2Int(0, sign);
    }
}
