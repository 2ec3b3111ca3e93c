/*
 * Answers each RequestingMove by writing a DriveOutCheck onto the same car, built from its hit box
 * centre, the requested direction and the ring road's corners; it tests no traffic itself.
 */
using Kestrow.Core.Geometry;
using Kestrow.Puzzle.Grid.Model;
using Kestrow.Puzzle.Road.Model;
using Varnix;

namespace Kestrow.Puzzle.Road.Systems;

/// <summary>For a car that may leave, the road stretch its view must find clear before it drives out.</summary>
public sealed class DriveOutCheckSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.RequestingMove);

    protected override void Execute(List<GameEntity> entities)
    {
        // The corners depend only on the level bounds, so one set serves the whole batch.
        var corners = DrivePathHelper.GetPoints(_game.levelBounds.Value.ToRect());
        foreach (var car in entities)
        {
            var center = car.hitBox.Value.GetBounds().center;
            // A request of (0, 1) from centre (3, 2) picks corner 3: p0 is (3, top road's y), p1
            // and p2 are the top-left and bottom-left corners, and backwards is true.
            var (p0, p1, p2, backwards) = DrivePathHelper.GetCheckPoints(corners, car.requestingMove.Value, center);
            car.ReplaceDriveOutCheck(p0, p1, p2, backwards);
        }
    }
}
