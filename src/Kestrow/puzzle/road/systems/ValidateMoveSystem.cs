using Kestrow.Puzzle.Swipe.Model;
using Varnix;

namespace Kestrow.Puzzle.Road.Systems;

/// <summary>
/// Turns the road test's answer into the drive-out (<c>Move</c>) or, while the road is busy, an advance to the
/// lot's edge (<c>NotAllowedMove</c>): the car moves all but one of its free cells, so its leading cell ends on
/// the border row, and a car already there only gets the unit direction again.
/// </summary>
[FilterHas(nameof(GameMatcher.RequestingMove))]
public sealed class ValidateMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.AllowMove);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var direction = car.requestingMove.Value;
            if (car.allowMove.Value)
            {
                car.ReplaceMove(direction);
                continue;
            }
            var travel = car.allowedTravel.TravelToward(car.orientation.Value, direction);
            var steps = Math.Max(travel.Distance - 1, 1);
            if (steps > 1) car.MoveCells(direction * steps);
            car.ReplaceNotAllowedMove(direction * steps);
        }
    }
}
