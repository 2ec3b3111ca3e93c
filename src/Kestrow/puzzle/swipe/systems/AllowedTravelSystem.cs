using Kestrow.Puzzle.Grid.Model;
using Kestrow.Puzzle.Swipe.Model;
using Platform.Mathematics;
using Varnix;

namespace Kestrow.Puzzle.Swipe.Systems;

/// <summary>
/// Keeps, for every car on the grid, how far it could slide each way and whether that way leads out of the
/// lot. Any hit box change or a car starting to drive out recomputes every car.
/// </summary>
public sealed class AllowedTravelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    private readonly IGroup<GameEntity> _grid = contexts.game.GetGridGroup();

    // The grid's entities of this pass, filled again by each: the group changed just before (a car left or moved), so
    // its own array would be built anew every time.
    private readonly List<GameEntity> _onGrid = new();

    // The grid's entities by the cells of their hit boxes: the first of each cell's chain, and for each entry the
    // entity and the next entry of its cell (−1 at the end). Built once a pass, so a step looks up only its own cells.
    private readonly Dictionary<Vector2Int, int> _firstAt = new();
    private readonly List<(GameEntity Entity, int Next)> _atCell = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.HitBox.AddedOrRemoved(), GameMatcher.Move.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var maxPos = _game.levelMinMax.Max + Vector2Int.one;
        var minPos = _game.levelMinMax.Min - Vector2Int.one;
        _grid.GetEntities(_onGrid);
        IndexCells();
        foreach (var car in _onGrid)
        {
            if (!car.hasCarId) continue;
            var bounds = car.bounds.Value;
            Travel forward, back;
            if (car.orientation.Value == 0)
            {
                forward = GetTravel(car.carId.Value, Vector2Int.right, car.hitBox.Value, bounds, maxPos.x - bounds.xMax);
                back = GetTravel(car.carId.Value, Vector2Int.left, car.hitBox.Value, bounds, bounds.xMin - minPos.x);
            }
            else
            {
                forward = GetTravel(car.carId.Value, Vector2Int.up, car.hitBox.Value, bounds, maxPos.y - bounds.yMax);
                back = GetTravel(car.carId.Value, Vector2Int.down, car.hitBox.Value, bounds, bounds.yMin - minPos.y);
            }
            // Only the distances decide whether the component is written again.
            if (car.hasAllowedTravel && car.allowedTravel.Forward.Distance == forward.Distance && car.allowedTravel.Back.Distance == back.Distance)
                continue;
            car.ReplaceAllowedTravel(forward, back);
        }
    }

    /// <summary>
    /// Steps 1 to limit − 1 are tested against every other grid entity holding a cell the car's cells reach at that
    /// step (cars only when their widened bounds overlap the swept rectangle); the first blocked step i gives
    /// (false, i − 1), none gives (true, limit). A limit of 1 is free without a test: the car's leading cell is on the border.
    /// </summary>
    private Travel GetTravel(int carId, Vector2Int direction, HashSet<Vector2Int> cells, RectInt bounds, int maxTravel)
    {
        if (maxTravel < 1) return new Travel(false, 0);
        var swept = Swept(bounds, direction);
        if (maxTravel == 1) return new Travel(true, 1);
        for (var i = 1; i < maxTravel; i++)
        {
            var step = direction * i;
            foreach (var cell in cells)
            {
                if (!_firstAt.TryGetValue(cell + step, out var at)) continue;
                for (; at >= 0; at = _atCell[at].Next)
                {
                    var other = _atCell[at].Entity;
                    if (other.hasCarId)
                    {
                        if (other.carId.Value == carId) continue;
                        var b = other.bounds.Value;
                        if (!Overlaps(new RectInt(b.x, b.y, b.width + 1, b.height + 1), swept)) continue;
                    }
                    return new Travel(false, i - 1);
                }
            }
        }
        return new Travel(true, maxTravel);
    }

    /// <summary>Files every grid entity of this pass under each cell of its hit box.</summary>
    private void IndexCells()
    {
        _firstAt.Clear();
        _atCell.Clear();
        foreach (var entity in _onGrid)
        {
            foreach (var cell in entity.hitBox.Value)
            {
                ref var first = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_firstAt, cell, out var filed);
                _atCell.Add((entity, filed ? first : -1));
                first = _atCell.Count - 1;
            }
        }
    }

    /// <summary>Rectangles that only touch count as overlapping.</summary>
    public static bool Overlaps(RectInt a, RectInt b) =>
        !(a.x + a.width < b.x || b.x + b.width < a.x || a.y + a.height < b.y || b.y + b.height < a.y);

    /// <summary>
    /// The car's bounds widened by one (so they cover its cells), stretched in the direction of travel: to the
    /// largest int for right and up, to 0 for left and down (grid coordinates are never negative).
    /// </summary>
    private static RectInt Swept(RectInt bounds, Vector2Int direction)
    {
        int xMin = bounds.x, yMin = bounds.y, xMax = bounds.x + bounds.width + 1, yMax = bounds.y + bounds.height + 1;
        if (direction.x > 0) xMax = int.MaxValue;
        else if (direction.x < 0) xMin = 0;
        else if (direction.y > 0) yMax = int.MaxValue;
        else yMin = 0;
        return new RectInt(xMin, yMin, unchecked(xMax - xMin), unchecked(yMax - yMin));
    }
}
