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
        if (meta.trafficPuzzlePlaceCarBlockers.Value.Count > 0 || !meta.hasTrafficPuzzleRemainingCars) return;
        var remaining = meta.trafficPuzzleRemainingCars.Value;
        var placed = false;
        foreach (var command in commands)
        {
            if (remaining < 1) break;
            var cell = command.trafficPuzzlePlaceCar.Position;
            var tile = board.GetTileWithPosition(cell);
            if (tile is null || tile.trafficPuzzleTileType.Value != TileType.Spawn || !tile.hasTrafficPuzzleDirection) continue;
            if (tile.isTrafficPuzzleRestricted)
            {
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
            car.isTrafficPuzzlePlaced = true;
            meta.CreateEntity().AddTrafficPuzzleCarPlaced(command.trafficPuzzlePlaceCar.Type, cell);
            if (!meta.isTrafficPuzzleBoosterActive) remaining--;
            placed = true;
        }
        if (!placed) return;
        meta.ReplaceTrafficPuzzleRemainingCars(remaining);
        if (meta.hasTrafficPuzzleNextCarType) meta.RemoveTrafficPuzzleNextCarType();
        meta.RequestMove();
    }
}

/// <summary>
/// A placed car loses its mark once it has come to rest before a piece or the board's edge. Besides the end of
/// its animations, the end of its move frame wakes the check too, so that a board without views (the level tool,
/// tests) settles the same way.
/// </summary>
[FilterHas(nameof(TrafficPuzzleMatcher.TrafficPuzzlePlaced))]
[FilterLacks(nameof(TrafficPuzzleMatcher.TrafficPuzzleMove), nameof(TrafficPuzzleMatcher.TrafficPuzzleAnimations))]
public sealed class RemovePlacedAfterParkPositionSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzlePlaced.Added(), TrafficPuzzleMatcher.TrafficPuzzleAnimations.Removed(),
            TrafficPuzzleMatcher.TrafficPuzzleMove.Removed());

    protected override void Execute(List<TrafficPuzzleEntity> cars)
    {
        var board = contexts.trafficPuzzle;
        foreach (var car in cars)
        {
            var ahead = car.trafficPuzzlePosition.Value + car.trafficPuzzleDirection.Value.ToVector2Int();
            if (board.GetLevelElementWithPosition(ahead) is null && board.GetTileWithPosition(ahead) is not null) continue;
            car.isTrafficPuzzlePlaced = false;
        }
    }
}

/// <summary>Placing waits while the helipad phase is held back.</summary>
public sealed class CompleteHelipadBlockersBlockPlaceCarSystem(Contexts contexts) : InheritBlockerSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzleCompleteHelipadBlockers, PhaseSet.CompleteHelipad(contexts.trafficPuzzleMeta), PhaseSet.PlaceCar(contexts.trafficPuzzleMeta));

/// <summary>Placing waits in the frame a helipad completes.</summary>
public sealed class CompleteHelipadBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleCompleteHelipad, PhaseSet.PlaceCar(contexts.trafficPuzzleMeta));

/// <summary>A car that left the board and waits to be collected holds back moving (and through it placing).</summary>
public sealed class CarCollectableBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleCollectableCar, PhaseSet.Move(contexts.trafficPuzzleMeta));

/// <summary>Placing is closed while the level is complete or failed; a new level clears both flags before it starts.</summary>
public sealed class LevelEndBlockPlaceCarSystem(Contexts contexts) : IExecuteSystem
{
    private readonly PhaseSet _placeCar = PhaseSet.PlaceCar(contexts.trafficPuzzleMeta);

    public void Execute()
    {
        var game = contexts.game;
        if (game.isLevelComplete || game.isLevelFailed) _placeCar.Add(this);
        else _placeCar.Remove(this);
    }
}

/// <summary>The placing phase's blockers, the garage's late systems, the next car, then the placement itself.</summary>
public sealed class PlaceCarFeature : Feature
{
    public PlaceCarFeature(Contexts contexts)
    {
        Add(new CompleteHelipadBlockersBlockPlaceCarSystem(contexts));
        Add(new CompleteHelipadBlockPlaceCarSystem(contexts));
        Add(new LevelEndBlockPlaceCarSystem(contexts));
        Add(new CarCollectableBlockPlaceCarSystem(contexts));
        Add(new GarageLateFeature(contexts));
        Add(new NextCarFeature(contexts));
        Add(new PlaceCarSystem(contexts));
    }
}

public sealed class PlaceCarEarlyFeature : Feature
{
    public PlaceCarEarlyFeature(Contexts contexts)
    {
        Add(new RemovePlacedAfterParkPositionSystem(contexts));
    }
}
