/*
 * Creates a level's goals, highlights their pieces, counts the goals down and declares the level
 * won. Goals are meta entities with a type, a total and a remaining count. A new level drops the
 * old goals and builds new ones by counting pieces, so the board must be filled beforehand. During
 * play the update systems recount what is left and replace the remaining count; that, or a
 * replaced set of placement blockers, makes GoalsLevelCompleteSystem check for a win.
 */
using System.Numerics;
using Kestrow;
using TrafficPuzzle;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public static class Goals
{
    /// <summary>Every goal has nothing left to collect; no goal at all counts as done.</summary>
    public static bool AllDone(Contexts contexts)
    {
        // With no goals the loop body never runs and the answer is true, so a caller that needs
        // real goals must ask Exist as well.
        foreach (var goal in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalRemaining).GetEntities())
        {
            if (goal.trafficPuzzleGoalRemaining.Value >= 1) return false;
        }
        return true;
    }

    /// <summary>The level's goals have been made (every built level has at least the free-cars goal).</summary>
    public static bool Exist(Contexts contexts) => contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalRemaining).count > 0;

    /// <summary>Destroys the goals of the previous level right away.</summary>
    public static void DestroyAll(Contexts contexts)
    {
        // Destroying a goal changes the group, so the loop walks the result of GetEntities and not
        // the group itself.
        foreach (var goal in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalType).GetEntities()) goal.Destroy();
    }

    /// <summary>
    /// Total and remaining start equal; the update systems later replace the remaining count and
    /// leave the total alone. Adding the remaining count also triggers the win check.
    /// </summary>
    public static TrafficPuzzleMetaEntity CreateGoal(Contexts contexts, GoalType type, int count)
    {
        var goal = contexts.trafficPuzzleMeta.CreateEntity();
        goal.AddTrafficPuzzleGoalType(type);
        goal.AddTrafficPuzzleGoalTotal(count);
        goal.AddTrafficPuzzleGoalRemaining(count);
        return goal;
    }

    /// <summary>Where a piece's view stands, or its cell when it has none (headless).</summary>
    public static Vector3 WorldPosition(TrafficPuzzleEntity piece) =>
        piece.hasTrafficPuzzleView && piece.trafficPuzzleView.Value is BoardPieceView view
            ? view.Transform.Position
            : new Vector3(piece.trafficPuzzlePosition.Value.x, piece.trafficPuzzlePosition.Value.y, 0);
}

/// <summary>Base of the systems that act on a new level.</summary>
public abstract class LevelStartSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected readonly Contexts _contexts = contexts;

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleLevel.Added());

    /// <summary>
    /// Guards against a level removed between trigger and execution, since Execute reads the
    /// component untested.
    /// </summary>
    protected override bool Filter(TrafficPuzzleMetaEntity entity) => entity.hasTrafficPuzzleLevel;

    /// <summary>
    /// The first entity is enough: the level is also read as a single value of the whole context,
    /// so one entity holds it.
    /// </summary>
    protected override void Execute(List<TrafficPuzzleMetaEntity> entities) => OnLevel(entities[0].trafficPuzzleLevel);

    protected abstract void OnLevel(global::TrafficPuzzle.LevelComponent level);
}

public sealed class InitializeGoalHighlightBlockersSystem(Contexts contexts) : IInitializeSystem
{
    /// <summary>
    /// Setting the empty set already triggers the highlight systems, which return at once while
    /// their goal does not exist.
    /// </summary>
    public void Initialize() => contexts.trafficPuzzleMeta.SetTrafficPuzzleGoalHighlightBlockers(new HashSet<object>());
}

/// <summary>The previous level's goals go at once.</summary>
public sealed class CleanupGoalsSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    /// <summary>
    /// Must run before the systems that create goals; run after them, it would destroy the new
    /// level's goals too.
    /// </summary>
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level) => Goals.DestroyAll(_contexts);
}

public sealed class CreateAmbulanceGoalSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        // A count of 0 must leave no goal behind, because CreateFreeCarsGoalSystem takes the
        // absence of this goal as a reason to add its own.
        var count = _contexts.trafficPuzzle.GetCarsWithType(CarType.Ambulance).Count;
        if (count != 0) Goals.CreateGoal(_contexts, GoalType.Ambulance, count);
    }
}

public sealed class CreateHelipadGoalSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        // Independent of the ambulance goal: a level with both kinds of piece gets two goals, and
        // both must be done to win.
        var count = _contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleHelipad).count;
        if (count != 0) Goals.CreateGoal(_contexts, GoalType.Helipads, count);
    }
}

/// <summary>A level with neither ambulances nor helipads asks for a board free of cars.</summary>
public sealed class CreateFreeCarsGoalSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        var meta = _contexts.trafficPuzzleMeta;
        // Relies on the ambulance and helipad goals having been created already; run earlier, it
        // would add a free-cars goal to such levels as well.
        if (meta.GetEntityWithTrafficPuzzleGoalType(GoalType.Ambulance) is not null || meta.GetEntityWithTrafficPuzzleGoalType(GoalType.Helipads) is not null) return;
        var count = _contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).count;
        // Made even for a count of 0, unlike the other two, so that Goals.Exist holds for such a
        // level.
        Goals.CreateGoal(_contexts, GoalType.FreeCars, count).isTrafficPuzzleGoalSkipViewCreation = true;
    }
}

/// <summary>Base of the highlight systems: they run when the highlight set is set or replaced and empty.</summary>
public abstract class GoalHighlightSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected readonly Contexts _contexts = contexts;

    /// <summary>
    /// The trigger is the component being set or replaced; adding to or removing from the set in
    /// place does not wake these systems.
    /// </summary>
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalHighlightBlockers.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) =>
        entity.hasTrafficPuzzleGoalHighlightBlockers && entity.trafficPuzzleGoalHighlightBlockers.Value.Count == 0;
}

public sealed class CreateAmbulanceGoalHighlightSystem(Contexts contexts) : GoalHighlightSystem(contexts)
{
    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        if (_contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleGoalType(GoalType.Ambulance) is not { } goal) return;
        goal.isTrafficPuzzleUiHighlight = true;
        var index = 0;
        foreach (var car in _contexts.trafficPuzzle.GetCarsWithType(CarType.Ambulance).ToList())
        {
            // Skipped before the index is raised, so newly highlighted cars get 0, 1, 2 without
            // gaps and a repeated run leaves earlier ones alone.
            if (car.isTrafficPuzzleGoalHighlight) continue;
            car.isTrafficPuzzleGoalHighlight = true;
            car.ReplaceTrafficPuzzleAnimationIndex(index++);
        }
    }
}

public sealed class CreateHelipadGoalHighlightSystem(Contexts contexts) : GoalHighlightSystem(contexts)
{
    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        if (_contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleGoalType(GoalType.Helipads) is not { } goal) return;
        goal.isTrafficPuzzleUiHighlight = true;
        var board = _contexts.trafficPuzzle;
        var k = 0;
        foreach (var helipad in board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleHelipad).GetEntities())
        {
            if (helipad.isTrafficPuzzleGoalHighlight) continue;
            // The pieces on a helipad share its index, so they belong to the same step: the first
            // helipad and its pieces get 0, the second and its pieces 1.
            foreach (var piece in board.GetLevelElementsWithin(helipad.trafficPuzzlePosition.Value, helipad.trafficPuzzleSize.Value))
            {
                piece.isTrafficPuzzleGoalHighlight = true;
                piece.ReplaceTrafficPuzzleAnimationIndex(k);
            }
            helipad.isTrafficPuzzleGoalHighlight = true;
            helipad.ReplaceTrafficPuzzleAnimationIndex(k);
            k++;
        }
    }
}

/// <summary>
/// An index that is still on a piece holds the highlight phase back, so a new round waits for the
/// last one.
/// </summary>
public sealed class AnimationIndexBlockGoalHighlightSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleAnimationIndex, PhaseSet.GoalHighlight(contexts.trafficPuzzleMeta));

/// <summary>
/// Animations hold the phase back as well, so both the indices and the animations must be gone.
/// </summary>
public sealed class AnimationsBlockGoalHighlightSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleAnimations, PhaseSet.GoalHighlight(contexts.trafficPuzzleMeta));

/// <summary>An ambulance that left the board counts for its goal.</summary>
public sealed class UpdateAmbulanceGoalSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleCollectCar.Added());

    protected override bool Filter(TrafficPuzzleEntity entity) =>
        entity.isTrafficPuzzleCollectCar && entity.hasTrafficPuzzleCarType && entity.trafficPuzzleCarType.Value == CarType.Ambulance;

    protected override void Execute(List<TrafficPuzzleEntity> ambulances)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (meta.GetEntityWithTrafficPuzzleGoalType(GoalType.Ambulance) is not { } goal) return;
        // Recounted from the board, not reduced by one per event, so several ambulances leaving
        // together come out right. Cars already flagged collectable count as gone: three
        // ambulances with one flagged leave 2.
        goal.ReplaceTrafficPuzzleGoalRemaining(contexts.trafficPuzzle.GetCarsWithType(CarType.Ambulance).Count(c => !c.isTrafficPuzzleCollectableCar));
        // Makes one collection source per ambulance, at the place where that ambulance stands.
        foreach (var ambulance in ambulances) meta.CreateEntity().AddTrafficPuzzleGoalCollectionSource(GoalType.Ambulance, Goals.WorldPosition(ambulance));
    }
}

/// <summary>A completed helipad counts for its goal.</summary>
public sealed class UpdateHelipadGoalSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    /// <summary>
    /// A helipad gains the level-element component on completion, so helipads without it are the
    /// ones still to be done.
    /// </summary>
    private readonly IGroup<TrafficPuzzleEntity> _incomplete = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher
        .AllOf(TrafficPuzzleMatcher.TrafficPuzzleHelipad).NoneOf(TrafficPuzzleMatcher.TrafficPuzzleLevelElement));

    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleLevelElement.Added());

    /// <summary>
    /// Other pieces are level elements too, so the helipad test keeps their arrival from counting.
    /// </summary>
    protected override bool Filter(TrafficPuzzleEntity entity) => entity.isTrafficPuzzleHelipad && entity.isTrafficPuzzleLevelElement;

    protected override void Execute(List<TrafficPuzzleEntity> helipads)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (meta.GetEntityWithTrafficPuzzleGoalType(GoalType.Helipads) is not { } goal) return;
        goal.ReplaceTrafficPuzzleGoalRemaining(_incomplete.count);
        foreach (var helipad in helipads) meta.CreateEntity().AddTrafficPuzzleGoalCollectionSource(GoalType.Helipads, Goals.WorldPosition(helipad) + new Vector3(1, 1, 0));
    }
}

/// <summary>The free-cars goal counts every car on the board.</summary>
public sealed class UpdateFreeCarsGoalSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    private readonly IGroup<TrafficPuzzleEntity> _cars = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType);

    /// <summary>
    /// Removal has to trigger as well, since a car that leaves lowers the count.
    /// </summary>
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleCarType.AddedOrRemoved());

    /// <summary>
    /// A removed car no longer has its type when this runs; testing for the type here would drop
    /// the very events that lower the count.
    /// </summary>
    protected override bool Filter(TrafficPuzzleEntity entity) => true;

    protected override void Execute(List<TrafficPuzzleEntity> entities)
    {
        if (contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleGoalType(GoalType.FreeCars) is { } goal) goal.ReplaceTrafficPuzzleGoalRemaining(_cars.count);
    }
}

/// <summary>
/// The level is complete when the board is idle and every goal of the built level is done. Before the first
/// level is built and while a new one waits for its goals there is nothing to win: the flag is the main game's
/// too, and setting it then would end the main track's level under the mode.
/// </summary>
public sealed class GoalsLevelCompleteSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    /// <summary>
    /// Either condition can be met last: a goal may finish while the board is still busy, or the
    /// blockers may clear after the count reached 0. Watching both catches each order.
    /// </summary>
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalRemaining.Added(), TrafficPuzzleMetaMatcher.TrafficPuzzlePlaceCarBlockers.Added());

    /// <summary>
    /// The entities only signal that something changed; Execute reads the state from the context.
    /// </summary>
    protected override bool Filter(TrafficPuzzleMetaEntity entity) => true;

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        var meta = contexts.trafficPuzzleMeta;
        // A missing blocker set is treated like a blocked one, so nothing is won before the set
        // exists.
        if (!meta.hasTrafficPuzzlePlaceCarBlockers || meta.trafficPuzzlePlaceCarBlockers.Value.Count > 0) return;
        // Exist has to be asked because AllDone alone is true when there are no goals.
        if (!meta.hasTrafficPuzzleLevel || !Goals.Exist(contexts) || !Goals.AllDone(contexts)) return;
        // Goals reached by the last placement win over running out of cars in the same frame.
        contexts.game.isLevelFailed = false;
        contexts.game.isLevelComplete = true;
    }
}

public sealed class GoalsEarlyFeature : Feature
{
    public GoalsEarlyFeature(Contexts contexts)
    {
        // Cleanup stands before the creators. Each highlight system follows the creator of its own
        // goal, so the goal is there to be found, and the free-cars creator comes last because it
        // checks for the other two.
        Add(new InitializeGoalHighlightBlockersSystem(contexts));
        Add(new CleanupGoalsSystem(contexts));
        Add(new AnimationIndexBlockGoalHighlightSystem(contexts));
        Add(new AnimationsBlockGoalHighlightSystem(contexts));
        Add(new CreateAmbulanceGoalSystem(contexts));
        Add(new CreateAmbulanceGoalHighlightSystem(contexts));
        Add(new CreateHelipadGoalSystem(contexts));
        Add(new CreateHelipadGoalHighlightSystem(contexts));
        Add(new CreateFreeCarsGoalSystem(contexts));
    }
}

public sealed class GoalsLateFeature : Feature
{
    public GoalsLateFeature(Contexts contexts)
    {
        // The counts are brought up to date before the win check, so a goal finished in this pass
        // can win in the same pass.
        Add(new UpdateAmbulanceGoalSystem(contexts));
        Add(new UpdateHelipadGoalSystem(contexts));
        Add(new UpdateFreeCarsGoalSystem(contexts));
        Add(new GoalsLevelCompleteSystem(contexts));
    }
}
