/*
 * Fills a garage with charge from placed cars and turns a full garage into a booster. One garage
 * entity in the meta context holds the charge, the required charge and the lock, and level start
 * sets all three anew. A settled car creates a charge source on the board; the sources are summed
 * into the garage when no placed car is travelling, and block placement until then. When placement
 * is open and the charge suffices, a weighted draw picks a booster and forces its car to come
 * next.
 */
using Kestrow;
using Kestrow.App.Randomness;
using Kestrow.TrafficPuzzle;
using TrafficPuzzle;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The garage's capacity follows the level.</summary>
public sealed class GarageChargeRequiredSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level) =>
        _contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity?.ReplaceTrafficPuzzleGarageChargeRequired(level.Data.GarageMeterCapacity);
}

/// <summary>Every placed car that comes to rest leaves one unit of charge to collect, unless the garage is locked.</summary>
[FilterHas(nameof(TrafficPuzzleMatcher.TrafficPuzzlePosition))]
[FilterLacks(nameof(TrafficPuzzleMatcher.TrafficPuzzlePlaced))]
public sealed class AddGarageChargeSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    /// <summary>
    /// Reacts to the loss of the placed mark, which is the moment the car settles. The attribute
    /// filters then ask that the mark is still absent and that the car has the position Execute
    /// reads.
    /// </summary>
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzlePlaced.Removed());

    protected override void Execute(List<TrafficPuzzleEntity> cars)
    {
        var garage = contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity;
        if (garage is null || garage.isTrafficPuzzleLocked) return;
        foreach (var car in cars)
        {
            // A car without a type is recorded as Red.
            contexts.trafficPuzzle.CreateEntity().AddTrafficPuzzleGarageChargeSource(1, car.trafficPuzzlePosition.Value,
                car.TrafficPuzzleCarTypeOrDefault(CarType.Red));
        }
    }
}

/// <summary>
/// Placement waits until CollectGarageChargeSystem has taken the sources and marked them destroyed.
/// </summary>
public sealed class GarageChargeBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleGarageChargeSource, PhaseSet.PlaceCar(contexts.trafficPuzzleMeta));

public sealed class InitializeGarageSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var garage = contexts.trafficPuzzleMeta.CreateEntity();
        garage.isTrafficPuzzleGarage = true;
        // Both numbers exist from the start, so later code reads them without testing; the
        // capacity is filled in at level start.
        garage.AddTrafficPuzzleGarageCharge(0);
        garage.AddTrafficPuzzleGarageChargeRequired(0);
    }
}

/// <summary>The garage opens from the level whose one-based number is <c>GarageUnlockLevel</c>.</summary>
public sealed class GarageLockedSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        if (_contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity is not { } garage) return;
        // Without configuration the unlock level is 0 and the garage is open from the first level.
        // With 6, index 4 gives 5 < 6 and stays locked, while index 5 opens it.
        var unlockLevel = _contexts.config.hasTrafficPuzzleConfig ? _contexts.config.trafficPuzzle.GarageUnlockLevel : 0;
        garage.isTrafficPuzzleLocked = level.Level + 1 < unlockLevel;
    }
}

/// <summary>
/// Collection waits while a car still carries the placed mark, so the units of cars placed together
/// are added in one step.
/// </summary>
public sealed class PlacedBlockGarageChargeSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzlePlaced, PhaseSet.GarageCharge(contexts.trafficPuzzleMeta));

public sealed class ResetGarageChargeSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    /// <summary>
    /// Charge does not carry over from one level to the next.
    /// </summary>
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level) => _contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity?.ReplaceTrafficPuzzleGarageCharge(0);
}

/// <summary>Once no placed car travels, the waiting charge units go into the garage in one sum.</summary>
public sealed class CollectGarageChargeSystem(Contexts contexts) : PhaseSystem(contexts, TrafficPuzzleMetaMatcher.TrafficPuzzleGarageChargeBlockers,
    PhaseSet.GarageCharge(contexts.trafficPuzzleMeta), () => contexts.trafficPuzzleMeta.SetTrafficPuzzleGarageChargeBlockers(new HashSet<object>()))
{
    protected override void Run()
    {
        var sum = 0;
        foreach (var source in _contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleGarageChargeSource).GetEntities())
        {
            // A source marked earlier can still be in the group; skipping it keeps its charge from
            // being counted twice.
            if (source.isTrafficPuzzleDestroyed) continue;
            sum += source.trafficPuzzleGarageChargeSource.Amount;
            source.isTrafficPuzzleDestroyed = true;
        }
        // The sources are already marked at this point, so without a garage entity their charge is
        // dropped. A sum of 0 leaves the garage untouched and triggers nothing.
        if (sum == 0 || _contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity is not { } garage) return;
        // The charge is not capped here: 9 plus 2 gives 11 even when 10 are required.
        garage.ReplaceTrafficPuzzleGarageCharge(garage.trafficPuzzleGarageCharge.Value + sum);
    }
}

/// <summary>
/// Whatever holds placement back also holds the full-garage check back, so the draw waits until the
/// player could place a car.
/// </summary>
public sealed class PlaceCarBlockersBlockGarageChargeCompleteSystem(Contexts contexts) : InheritBlockerSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzlePlaceCarBlockers, PhaseSet.PlaceCar(contexts.trafficPuzzleMeta), PhaseSet.GarageChargeComplete(contexts.trafficPuzzleMeta));

/// <summary>
/// When placing opens with the garage full, a booster is drawn among the unlocked ones by weight, the charge drops
/// to 0 and the next car is forced to the booster's car. With no unlocked booster the garage yields nothing and
/// keeps its charge.
/// </summary>
public sealed class GarageChargeCompleteSystem(Contexts contexts) : PhaseSystem(contexts, TrafficPuzzleMetaMatcher.TrafficPuzzleGarageChargeCompleteBlockers,
    PhaseSet.GarageChargeComplete(contexts.trafficPuzzleMeta), () => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleGarageChargeCompleteBlockers(new HashSet<object>()))
{
    /// <summary>
    /// The group itself leaves locked boosters out, so it follows the locks that
    /// BoosterLockedSystem sets at level start.
    /// </summary>
    private readonly IGroup<TrafficPuzzleMetaEntity> _boosters = contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher
        .AllOf(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).NoneOf(TrafficPuzzleMetaMatcher.TrafficPuzzleLocked));

    protected override void Run()
    {
        var meta = _contexts.trafficPuzzleMeta;
        if (meta.trafficPuzzleGarageEntity is not { } garage) return;
        // Reaching or passing the requirement both count as full. With 11 of 10 the draw goes
        // ahead, and the surplus of 1 is lost when the charge drops to 0.
        if (garage.trafficPuzzleGarageCharge.Value < garage.trafficPuzzleGarageChargeRequired.Value) return;
        if (!_contexts.config.hasTrafficPuzzleConfig) return;
        var config = _contexts.config.trafficPuzzle;
        var configs = _boosters.GetEntities().Select(b => config.GetBooster(b.trafficPuzzleBoosterType.Value)).ToList();
        if (configs.GetWeightedRandom(c => c.ProbabilityToGet, RandomService.Game) is not { } drawn) return;
        garage.ReplaceTrafficPuzzleGarageCharge(0);
        // This component is also what lets GarageChargeCompleteBlockPlaceCarSystem hold placement
        // after a draw.
        garage.ReplaceTrafficPuzzleGarageChargeComplete(drawn.Type);
        meta.ReplaceTrafficPuzzleEnforcedNextCarType(drawn.CarType);
    }
}

public sealed class GarageChargeCompleteBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta,
    TrafficPuzzleMetaMatcher.TrafficPuzzleGarageChargeComplete, PhaseSet.PlaceCar(contexts.trafficPuzzleMeta));

public sealed class GarageEarlyFeature : Feature
{
    public GarageEarlyFeature(Contexts contexts)
    {
        // Sources are created ahead of the blocker, so a car that has just settled can hold the
        // next placement back.
        Add(new GarageChargeRequiredSystem(contexts));
        Add(new AddGarageChargeSystem(contexts));
        Add(new GarageChargeBlockPlaceCarSystem(contexts));
    }
}

public sealed class GarageFeature : Feature
{
    public GarageFeature(Contexts contexts)
    {
        // The garage entity comes first, because locking, resetting and collecting look it up and
        // do nothing without it.
        Add(new InitializeGarageSystem(contexts));
        Add(new GarageLockedSystem(contexts));
        Add(new PlacedBlockGarageChargeSystem(contexts));
        Add(new ResetGarageChargeSystem(contexts));
        Add(new CollectGarageChargeSystem(contexts));
    }
}

public sealed class GarageLateFeature : Feature
{
    public GarageLateFeature(Contexts contexts)
    {
        // The inherited blockers go ahead of the draw they restrain; the last system follows the
        // draw so that it can see the result.
        Add(new PlaceCarBlockersBlockGarageChargeCompleteSystem(contexts));
        Add(new GarageChargeCompleteSystem(contexts));
        Add(new GarageChargeCompleteBlockPlaceCarSystem(contexts));
    }
}
