/*
 * Runs the puzzle's boosters from stock to effect. Booster entities live in the meta context: they
 * are created from configuration, locked by level, and their amounts are loaded from and saved to
 * preferences. A player command arms one by swapping the next car type for the booster's car type,
 * and placing a car while one is armed spends it. The effect is separate: when the apply-booster
 * phase is free, the systems derived from ApplyBoosterSystem look for their car type on the board,
 * so a booster car acts however it came there.
 */
using System.Globalization;
using Kestrow;
using Kestrow.TrafficPuzzle;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Platform.Mathematics;
using TrafficPuzzle;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Creates the empty apply-booster set and one booster entity per configured booster, in configuration order.</summary>
public sealed class InitializeBoostersSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        // The set is made before the configuration check, so the apply-booster phase has its
        // blocker set even when no boosters are configured.
        contexts.trafficPuzzleMeta.SetTrafficPuzzleApplyBoosterBlockers(new HashSet<object>());
        if (!contexts.config.hasTrafficPuzzleConfig) return;
        // A null booster list is read as empty. Only the type is attached here;
        // BoosterLockedSystem and BoosterUserDataSystem find the entities by it and add the lock
        // and the amount.
        foreach (var booster in contexts.config.trafficPuzzle.Boosters ?? []) contexts.trafficPuzzleMeta.CreateEntity().AddTrafficPuzzleBoosterType(booster.Type);
    }
}

/// <summary>A booster is usable from the level whose one-based number is its <c>UnlockLevel</c>.</summary>
public sealed class BoosterLockedSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        if (!_contexts.config.hasTrafficPuzzleConfig) return;
        var config = _contexts.config.trafficPuzzle;
        // The level index is zero-based, hence the + 1. With an UnlockLevel of 5, index 3 gives 4
        // < 5 and the booster stays locked; index 4 gives 5 < 5, which is false, and opens it.
        foreach (var booster in _contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities())
            booster.isTrafficPuzzleLocked = level.Level + 1 < config.GetBooster(booster.trafficPuzzleBoosterType.Value).UnlockLevel;
    }
}

/// <summary>Keeps each booster's amount under "TrafficPuzzle.Booster.{type}"; a new player starts with the configured amounts.</summary>
public sealed class BoosterUserDataSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta), IInitializeSystem
{
    /// <summary>
    /// The type's text is part of the stored key, so renaming a booster type cuts players off from
    /// the amount saved under the old name.
    /// </summary>
    public static string Key(BoosterType type) => string.Format(CultureInfo.InvariantCulture, "{0}.Booster.{1}", "TrafficPuzzle", type);

    public void Initialize()
    {
        if (!contexts.config.hasTrafficPuzzleConfig) return;
        var config = contexts.config.trafficPuzzle;
        // Needs the entities made by InitializeBoostersSystem; if this ran first, the group would
        // be empty and no amount would be loaded.
        foreach (var booster in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities())
        {
            var type = booster.trafficPuzzleBoosterType.Value;
            var stored = PersistedValue.Int(PersistedStore.Preferences, Key(type), config.GetBooster(type).StartAmount);
            // A negative stored number is raised to 0. Without installed preferences nothing is
            // read and the start amount is used. The replacement also fires this system's own
            // trigger, so a loaded amount is written back when Execute runs.
            booster.ReplaceTrafficPuzzleItemAmount(GamePreferences.IsInstalled ? Math.Max(0, stored.Read()) : stored.Default);
        }
    }

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleItemAmount.Added());

    /// <summary>
    /// The type is required because the storage key is built from it; an amount on an entity that
    /// is no booster is not saved.
    /// </summary>
    protected override bool Filter(TrafficPuzzleMetaEntity entity) => entity.hasTrafficPuzzleItemAmount && entity.hasTrafficPuzzleBoosterType;

    protected override void Execute(List<TrafficPuzzleMetaEntity> boosters)
    {
        if (!GamePreferences.IsInstalled) return;
        foreach (var booster in boosters)
            PersistedValue.Int(PersistedStore.Preferences, Key(booster.trafficPuzzleBoosterType.Value)).Write(booster.trafficPuzzleItemAmount.Value);
    }
}

/// <summary>Arms, switches or disarms a booster from the player's command; the armed booster's car becomes the next car.</summary>
public sealed class ActivateBoosterSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.TrafficPuzzleActivateBooster.Added());

    protected override void Execute(List<InputEntity> commands)
    {
        // One command a frame: the booster buttons send one per tap.
        var type = commands[0].trafficPuzzleActivateBooster.Value;
        var meta = contexts.trafficPuzzleMeta;
        // The armed booster is put away before anything else, and the next car it displaced comes
        // back from the pending slot. Without this, switching from one booster to another would
        // save the first booster's car as the pending one and lose the ordinary car.
        if (meta.trafficPuzzleBoosterActiveEntity is { } active)
        {
            active.isTrafficPuzzleBoosterActive = false;
            if (meta.hasTrafficPuzzlePendingNextCarType) meta.ReplaceTrafficPuzzleNextCarType(meta.trafficPuzzlePendingNextCarType.Value);
            // A second tap on the armed booster ends here, disarmed; another type goes on to be
            // armed.
            if (active.trafficPuzzleBoosterType.Value == type) return;
        }
        if (meta.GetEntityWithTrafficPuzzleBoosterType(type) is not { } booster || !contexts.config.hasTrafficPuzzleConfig) return;
        booster.isTrafficPuzzleBoosterActive = true;
        // The pending slot must be filled before the next car is overwritten. If Red is next and
        // the tapped booster's car is a Rocket, pending becomes Red and next becomes Rocket; a
        // second tap restores Red.
        if (meta.hasTrafficPuzzleNextCarType) meta.ReplaceTrafficPuzzlePendingNextCarType(meta.trafficPuzzleNextCarType.Value);
        meta.ReplaceTrafficPuzzleNextCarType(contexts.config.trafficPuzzle.GetBooster(type).CarType);
    }
}

/// <summary>Placing the armed booster's car spends one (unless it is infinite) and disarms it.</summary>
public sealed class BoosterPlacedSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) => context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzlePlaced.Added());

    /// <summary>
    /// Placements made with no booster armed are dropped here, so ordinary cars cost nothing.
    /// </summary>
    protected override bool Filter(TrafficPuzzleEntity entity) => base.Filter(entity) && contexts.trafficPuzzleMeta.isTrafficPuzzleBoosterActive;

    protected override void Execute(List<TrafficPuzzleEntity> placed)
    {
        if (contexts.trafficPuzzleMeta.trafficPuzzleBoosterActiveEntity is not { } booster) return;
        if (!booster.isTrafficPuzzleInfiniteAmount)
        {
            // A missing amount counts as 0, and the result never falls below 0: 3 with one car
            // placed leaves 2, while 1 with two placed leaves 0. The replacement makes
            // BoosterUserDataSystem save the new amount.
            var amount = booster.TrafficPuzzleItemAmountOrDefault(0);
            booster.ReplaceTrafficPuzzleItemAmount(Math.Max(amount - placed.Count, 0));
        }
        booster.isTrafficPuzzleBoosterActive = false;
    }
}

/// <summary>
/// Passes the blockers of the move phase on to the apply-booster phase, so what holds moves back
/// holds boosters back too.
/// </summary>
public sealed class MoveBlockersBlockApplyBoosterSystem(Contexts contexts) : InheritBlockerSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzleMoveBlockers, PhaseSet.Move(contexts.trafficPuzzleMeta), PhaseSet.ApplyBooster(contexts.trafficPuzzleMeta));

/// <summary>
/// Boosters wait while a piece carries a move, because the effects pick their targets by cell.
/// </summary>
public sealed class MoveBlockApplyBoosterSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleMove, PhaseSet.ApplyBooster(contexts.trafficPuzzleMeta));

/// <summary>
/// Helipad completion waits for the apply-booster component that Recolour, the police car and the
/// rocket put on a car.
/// </summary>
public sealed class ApplyBoosterBlockCompleteHelipadSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleApplyBooster, PhaseSet.CompleteHelipad(contexts.trafficPuzzleMeta));

/// <summary>Base of the booster effects: each acts on every car of its type when nothing blocks boosters.</summary>
public abstract class ApplyBoosterSystem(Contexts contexts, CarType carType) : PhaseSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzleApplyBoosterBlockers, PhaseSet.ApplyBooster(contexts.trafficPuzzleMeta), null)
{
    protected TrafficPuzzleContext Board => _contexts.trafficPuzzle;

    /// <summary>
    /// Without configuration a line needs 3 cars. The rainbow van uses this to judge the lines
    /// beside it.
    /// </summary>
    protected int MinMatchCount => _contexts.config.hasTrafficPuzzleConfig ? _contexts.config.trafficPuzzle.MinMatchCount : 3;

    protected override void Run()
    {
        // Walks a copy, because Apply can change a car's type and with it the collection that is
        // being read.
        foreach (var car in Board.GetCarsWithType(carType).ToArray())
        {
            // A police car or rocket keeps its type after acting, so the match flag is what stops
            // it from acting again on a later run. The position test is needed because the effects
            // read the cell without checking for it.
            if (!car.isEnabled || car.isTrafficPuzzleMatch || car.isTrafficPuzzleCollectableCar || !car.hasTrafficPuzzlePosition) continue;
            if (Apply(car)) _contexts.trafficPuzzleMeta.RequestMove();
        }
    }

    /// <summary>Acts on one booster car; false when it did nothing (and asks for no move).</summary>
    protected abstract bool Apply(TrafficPuzzleEntity car);

    /// <summary>The colour car occupying the cell, if any.</summary>
    protected TrafficPuzzleEntity? MatchableAt(Vector2Int cell) =>
        Board.GetLevelElementWithPosition(cell) is { hasTrafficPuzzleCarType: true } element && element.trafficPuzzleCarType.Value.IsMatchableCarType() ? element : null;

    /// <summary>
    /// With y pointing up this is a quarter turn to the right: (0, 1) becomes (1, 0), and (1, 0)
    /// becomes (0, -1).
    /// </summary>
    protected static Vector2Int RotateCW(Vector2Int v) => new(v.y, -v.x);

    /// <summary>
    /// The new type also ends the booster: the car is no longer found under its booster type, so it
    /// cannot act twice.
    /// </summary>
    protected static void Recolour(TrafficPuzzleEntity car, CarType colour, BoosterType booster)
    {
        car.ReplaceTrafficPuzzleCarType(colour);
        car.isTrafficPuzzleKeepVisuals = true;
        car.ReplaceTrafficPuzzleApplyBooster(booster);
    }
}

/// <summary>Turns into the colour ahead, or of a line beside it, or a weighted random colour.</summary>
public sealed class ApplyBoosterRainbowVanSystem(Contexts contexts) : ApplyBoosterSystem(contexts, CarType.RainbowVan)
{
    /// <summary>
    /// Tries four sources in order and stops at the first that gives a colour: the car ahead, a
    /// side whose line is long enough (left before right), the colour shared by both sides, and a
    /// random existing colour.
    /// </summary>
    protected override bool Apply(TrafficPuzzleEntity van)
    {
        var p = van.trafficPuzzlePosition.Value;
        var h = van.trafficPuzzleDirection.Value.ToVector2Int();
        var s = RotateCW(h);
        CarType? colour = MatchableAt(p + h)?.trafficPuzzleCarType.Value;
        CarType? left = null, right = null;
        if (colour is null)
        {
            foreach (var side in new[] { -1, 1 })
            {
                if (MatchableAt(p + s * side) is not { } neighbour) continue;
                var candidate = neighbour.trafficPuzzleCarType.Value;
                // Remembered even if the line turns out too short, for the two-sided comparison
                // after the loop.
                if (side < 0) left = candidate;
                else right = candidate;
                // The van is the line's first car and the neighbour its second, so a minimum of 3
                // asks for one more car of that colour; below 3 the neighbour alone is enough.
                if (MinMatchCount < 3 || LineContinues(p, s * side, candidate))
                {
                    colour = candidate;
                    break;
                }
            }
        }
        // Neither side was long enough alone, but equal neighbours form a line through the van:
        // Red, van, Red makes three.
        if (colour is null && left is { } l && right is { } r && l == r) colour = l;
        Recolour(van, colour ?? GameService.GetRandomExistingWeightedCarType(_contexts), BoosterType.RainbowVan);
        return true;
    }

    /// <summary>
    /// Starts at distance 2 because the caller has already read the neighbour at distance 1. With a
    /// minimum of 4 it tests distances 2 and 3; an empty cell, a piece without a car type or
    /// another type ends the line.
    /// </summary>
    private bool LineContinues(Vector2Int p, Vector2Int step, CarType type)
    {
        for (var k = 2; k <= MinMatchCount - 1; k++)
        {
            if (Board.GetLevelElementWithPosition(p + step * k) is not { hasTrafficPuzzleCarType: true } element || element.trafficPuzzleCarType.Value != type) return false;
        }
        return true;
    }
}

/// <summary>Clears its four neighbouring colour cars, and itself.</summary>
public sealed class ApplyBoosterPoliceCarSystem(Contexts contexts) : ApplyBoosterSystem(contexts, CarType.PoliceCar)
{
    protected override bool Apply(TrafficPuzzleEntity police)
    {
        var p = police.trafficPuzzlePosition.Value;
        // Diagonal cells are not touched, and MatchableAt passes over empty cells and pieces that
        // are not matchable cars.
        foreach (var offset in new[] { Vector2Int.right, Vector2Int.up, Vector2Int.left, Vector2Int.down })
        {
            if (MatchableAt(p + offset) is { } car) car.isTrafficPuzzleMatch = true;
        }
        police.ReplaceTrafficPuzzleApplyBooster(BoosterType.PoliceCar);
        police.isTrafficPuzzleMatch = true;
        return true;
    }
}

/// <summary>Dashes ahead, clearing colour cars on its way, until the edge or the first piece it cannot pass.</summary>
public sealed class ApplyBoosterRocketSystem(Contexts contexts) : ApplyBoosterSystem(contexts, CarType.Rocket)
{
    protected override bool Apply(TrafficPuzzleEntity rocket)
    {
        // The delays below multiply this value by a cell count, so a larger setting makes cars
        // clear later.
        var v = _contexts.config.hasTrafficPuzzleConfig ? _contexts.config.trafficPuzzle.RocketBoosterDashSpeed : 0.05f;
        var h = rocket.trafficPuzzleDirection.Value.ToVector2Int();
        // Here n counts the cells passed, last is the furthest cell reached and c the cell under
        // test. As last starts at the rocket's own cell, a rocket blocked at once stays where it
        // is.
        var n = 0;
        var last = rocket.trafficPuzzlePosition.Value;
        var c = last + h;
        while (Board.GetTileWithPosition(c) is not null)
        {
            // The delay grows by v for each cell passed: with v = 0.05 it is 0.025 after one cell
            // and 0.075 after two.
            var d = v * (n - 0.5f);
            if (Board.GetLevelElementWithPosition(c) is { } element)
            {
                if (element.hasTrafficPuzzleCarType)
                {
                    if (!element.trafficPuzzleCarType.Value.IsMatchableCarType()) break;
                    // Taking the position away frees the cell, so the rocket can end on a cell
                    // where a cleared car stood.
                    element.RemoveTrafficPuzzlePosition();
                    element.isTrafficPuzzleMatch = true;
                    element.ReplaceTrafficPuzzleAnimationDelay(d);
                }
                else if (element.hasTrafficPuzzleObstacleType || element.isTrafficPuzzleHelipad)
                {
                    // Obstacles and helipads stop the rocket one cell short; other pieces without
                    // a car type are passed unchanged.
                    break;
                }
            }
            // Advances only once the cell has proved passable, so last never names the blocking
            // piece's cell.
            n++;
            last = c;
            c += h;
        }
        rocket.ReplaceTrafficPuzzleApplyBooster(BoosterType.Rocket);
        rocket.isTrafficPuzzleMatch = true;
        // Uses the final count, one step later than the last cell passed: after four cells at v =
        // 0.05 that cell has 0.125 and the rocket 0.175.
        rocket.ReplaceTrafficPuzzleAnimationDelay(v * (n - 0.5f));
        rocket.ReplaceTrafficPuzzlePosition(last);
        // The position already names the end cell; the move carries the distance, and through
        // MoveBlockApplyBoosterSystem it also holds further boosters back.
        rocket.ReplaceTrafficPuzzleMove(n);
        rocket.ReplaceTrafficPuzzleMoveSpeed(v);
        return true;
    }
}

/// <summary>Takes the colour ahead (or a weighted random one) and clears every car of that colour.</summary>
public sealed class ApplyBoosterDiscoTruckSystem(Contexts contexts) : ApplyBoosterSystem(contexts, CarType.DiscoTruck)
{
    protected override bool Apply(TrafficPuzzleEntity truck)
    {
        var p = truck.trafficPuzzlePosition.Value;
        var ahead = p + truck.trafficPuzzleDirection.Value.ToVector2Int();
        CarType colour;
        // A truck facing off the board does nothing and keeps its type, so a later run can try it
        // again. A cell on the board without a matchable car leads to the random colour.
        if (MatchableAt(ahead) is { } car) colour = car.trafficPuzzleCarType.Value;
        else if (Board.GetTileWithPosition(ahead) is null) return false;
        else colour = GameService.GetRandomExistingWeightedCarType(_contexts);
        // Must come before the search below: the recoloured truck then belongs to the chosen
        // colour and is cleared with the rest.
        Recolour(truck, colour, BoosterType.DiscoTruck);
        foreach (var match in Board.GetCarsWithType(colour).ToArray())
        {
            match.isTrafficPuzzleMatch = true;
            match.ReplaceTrafficPuzzleAnimationDelay(1f);
        }
        return true;
    }
}

public sealed class BoosterFeature : Feature
{
    public BoosterFeature(Contexts contexts)
    {
        // Entities come first because the lock and the amounts are attached to them. The blockers
        // stand ahead of the effects they hold back, and the helipad blocker stands last, after
        // the effects have marked their cars.
        Add(new InitializeBoostersSystem(contexts));
        Add(new BoosterLockedSystem(contexts));
        Add(new BoosterUserDataSystem(contexts));
        Add(new ActivateBoosterSystem(contexts));
        Add(new MoveBlockersBlockApplyBoosterSystem(contexts));
        Add(new MoveBlockApplyBoosterSystem(contexts));
        Add(new ApplyBoosterRainbowVanSystem(contexts));
        Add(new ApplyBoosterPoliceCarSystem(contexts));
        Add(new ApplyBoosterRocketSystem(contexts));
        Add(new ApplyBoosterDiscoTruckSystem(contexts));
        Add(new ApplyBoosterBlockCompleteHelipadSystem(contexts));
    }
}
