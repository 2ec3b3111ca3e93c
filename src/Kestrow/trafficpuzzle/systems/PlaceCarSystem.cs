/*
 * Checks each place command against the tile, its restriction and its occupant, then creates a car
 * on the board and a placement record on the meta context. The remaining count is kept locally
 * through the batch and written once at the end, followed by withdrawing the offered car and
 * asking for a move pass.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Carries out the player's place commands while nothing blocks placing; several commands of one frame may place several cars.</summary>
public sealed class PlaceCarSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input), IInitializeSystem
{
    public void Initialize() => contexts.trafficPuzzleMeta.SetTrafficPuzzlePlaceCarBlockers(new HashSet<object>());

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.TrafficPuzzlePlaceCar.Added());

    protected override void Execute(List<InputEntity> commands)
    {
        var meta = contexts.trafficPuzzleMeta;
        var board = contexts.trafficPuzzle;
        // Commands that arrive while placing is blocked are dropped, not kept for later.
        if (meta.trafficPuzzlePlaceCarBlockers.Value.Count > 0 || !meta.hasTrafficPuzzleRemainingCars) return;
        var remaining = meta.trafficPuzzleRemainingCars.Value;
        var placed = false;
        foreach (var command in commands)
        {
            // With one car remaining and two valid commands, the first lowers the count to 0 and
            // the second ends the loop; with a booster active the count stays at 1 and both place
            // a car.
            if (remaining < 1) break;
            var cell = command.trafficPuzzlePlaceCar.Position;
            var tile = board.GetTileWithPosition(cell);
            if (tile is null || tile.trafficPuzzleTileType.Value != TileType.Spawn || !tile.hasTrafficPuzzleDirection) continue;
            if (tile.isTrafficPuzzleRestricted)
            {
                // A restricted or occupied cell is flagged as a blocked placement, whereas a cell
                // that is no directed spawn tile is skipped without a mark.
                tile.hasTrafficPuzzleBlockedCarPlacement = true;
                continue;
            }
            if (board.GetLevelElementWithPosition(cell) is { } occupant)
            {
                occupant.hasTrafficPuzzleBlockedCarPlacement = true;
                tile.hasTrafficPuzzleBlockedCarPlacement = true;
                continue;
            }
            var car = TrafficPuzzleLevelService.CreateCar(contexts, cell, command.trafficPuzzlePlaceCar.Type, tile.trafficPuzzleDirection.Value);
            // Keeps the new car out of MatchSystem's lines until the flag is cleared.
            car.isTrafficPuzzlePlaced = true;
            meta.CreateEntity().AddTrafficPuzzleCarPlaced(command.trafficPuzzlePlaceCar.Type, cell);
            if (!meta.isTrafficPuzzleBoosterActive) remaining--;
            placed = true;
        }
        if (!placed) return;
        meta.ReplaceTrafficPuzzleRemainingCars(remaining);
        // NextCarTypeSystemBase chooses nothing while an offer exists, so the used one has to go.
        if (meta.hasTrafficPuzzleNextCarType) meta.RemoveTrafficPuzzleNextCarType();
        meta.RequestMove();
    }
}
