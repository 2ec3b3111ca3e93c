using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// One move pass: of the headings taken in the order left, down, right, up, the first with a car that can advance
/// moves all of its cars as far as they go; a car that runs out of tiles becomes collectable. Always ends by
/// asking for a match pass.
/// </summary>
public sealed class MoveSystem(Contexts contexts) : PhaseSystem(contexts, TrafficPuzzleMetaMatcher.TrafficPuzzleMoveBlockers,
    PhaseSet.Move(contexts.trafficPuzzleMeta), () => contexts.trafficPuzzleMeta.SetTrafficPuzzleMoveBlockers(new HashSet<object>()))
{
    private readonly List<TrafficPuzzleEntity> _cars = new();

    protected override void Run()
    {
        var board = _contexts.trafficPuzzle;
        var heading = CardinalDirection.Left;
        for (var i = 0; i < 4; i++)
        {
            var step = heading.ToVector2Int();
            _cars.Clear();
            _cars.AddRange(OrderByDirection(board.GetCarsWithDirection(heading), heading));
            _cars.Reverse();
            var moved = false;
            foreach (var car in _cars)
            {
                var position = car.trafficPuzzlePosition.Value;
                var travelled = 0;
                while (true)
                {
                    var next = position + step;
                    if (board.GetLevelElementWithPosition(next) is not null) break;
                    if (board.GetTileWithPosition(next) is null)
                    {
                        car.isTrafficPuzzleCollectableCar = true;
                        break;
                    }
                    travelled++;
                    position = next;
                }
                if (travelled < 1) continue;
                car.ReplaceTrafficPuzzlePosition(position);
                car.AddTrafficPuzzleMove(travelled);
                moved = true;
            }
            if (moved) break;
            heading = heading.Next();
        }
        _contexts.trafficPuzzleMeta.RequestMatch();
    }

    /// <summary>Cars ascending by their progress along <paramref name="direction"/> (stable).</summary>
    public static IEnumerable<TrafficPuzzleEntity> OrderByDirection(IEnumerable<TrafficPuzzleEntity> cars, CardinalDirection direction) => direction switch
    {
        CardinalDirection.Right => cars.OrderBy(c => c.trafficPuzzlePosition.Value.x),
        CardinalDirection.Up => cars.OrderBy(c => c.trafficPuzzlePosition.Value.y),
        CardinalDirection.Left => cars.OrderBy(c => -c.trafficPuzzlePosition.Value.x),
        CardinalDirection.Down => cars.OrderBy(c => -c.trafficPuzzlePosition.Value.y),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };
}
