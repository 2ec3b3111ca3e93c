using Kestrow;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Base of the booster effects: each acts on every car of its type when nothing blocks boosters.</summary>
public abstract class ApplyBoosterSystem(Contexts contexts, CarType carType) : PhaseSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzleApplyBoosterBlockers, PhaseSet.ApplyBooster(contexts.trafficPuzzleMeta), null)
{
    protected TrafficPuzzleContext Board => _contexts.trafficPuzzle;

    protected int MinMatchCount => _contexts.config.hasTrafficPuzzleConfig ? _contexts.config.trafficPuzzle.MinMatchCount : 3;

    protected override void Run()
    {
        foreach (var car in Board.GetCarsWithType(carType).ToArray())
        {
            if (!car.isEnabled || car.isTrafficPuzzleMatch || car.isTrafficPuzzleCollectableCar || !car.hasTrafficPuzzlePosition) continue;
            if (Apply(car)) _contexts.trafficPuzzleMeta.RequestMove();
        }
    }

    /// <summary>Acts on one booster car; false when it did nothing (and asks for no move).</summary>
    protected abstract bool Apply(TrafficPuzzleEntity car);

    /// <summary>The colour car occupying the cell, if any.</summary>
    protected TrafficPuzzleEntity? MatchableAt(Vector2Int cell) =>
        Board.GetLevelElementWithPosition(cell) is { hasTrafficPuzzleCarType: true } element && element.trafficPuzzleCarType.Value.IsMatchableCarType() ? element : null;

    protected static Vector2Int RotateCW(Vector2Int v) => new(v.y, -v.x);

    protected static void Recolour(TrafficPuzzleEntity car, CarType colour, BoosterType booster)
    {
        car.ReplaceTrafficPuzzleCarType(colour);
        car.isTrafficPuzzleKeepVisuals = true;
        car.ReplaceTrafficPuzzleApplyBooster(booster);
    }
}
