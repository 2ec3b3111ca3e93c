using Kestrow;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Platform.Mathematics;
using TrafficPuzzle;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A new level ends the running tutorial: its step (and the step's views) and its script go.</summary>
public sealed class CleanUpTutorialSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        var meta = _contexts.trafficPuzzleMeta;
        if (meta.hasTrafficPuzzleTutorialStep) meta.RemoveTrafficPuzzleTutorialStep();
        if (meta.hasTrafficPuzzleTutorialLevel) meta.RemoveTrafficPuzzleTutorialLevel();
    }
}

/// <summary>Boosters a tutorial made free are paid for again from the next level on.</summary>
public sealed class CleanInfiniteBoostersOnStartLevelSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    private readonly List<TrafficPuzzleMetaEntity> _buffer = new();

    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        var group = _contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.AllOf(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType, TrafficPuzzleMetaMatcher.TrafficPuzzleInfiniteAmount));
        foreach (var booster in group.GetEntities(_buffer)) booster.isTrafficPuzzleInfiniteAmount = false;
    }
}

/// <summary>The first tutorial script of the level starts at its first step, with a wait for the interface before every booster selection.</summary>
public sealed class StartTutorialLevelSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        if (!_contexts.config.hasTrafficPuzzleConfig) return;
        var tutorial = (_contexts.config.trafficPuzzle.TutorialLevels ?? []).FirstOrDefault(t => t.Level == level.Level);
        if (tutorial is not { Steps.Length: > 0 }) return;
        var steps = Expand(tutorial.Steps);
        var meta = _contexts.trafficPuzzleMeta;
        meta.ReplaceTrafficPuzzleTutorialLevel(new TutorialLevelData(tutorial.Level, steps));
        meta.ReplaceTrafficPuzzleTutorialStep(0, steps[0]);
    }

    /// <summary>The steps with a <see cref="TutorialType.WaitForUi"/> step put before every <see cref="TutorialType.SelectBooster"/> one.</summary>
    public static TutorialStepData[] Expand(IEnumerable<TutorialStepData> steps)
    {
        var list = steps.ToList();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Type == TutorialType.SelectBooster) list.Insert(i, new TutorialStepData { Type = TutorialType.WaitForUi, HighlightPositions = [], DisplayTextKey = "" });
        }
        return list.ToArray();
    }
}

/// <summary>A completed step gives way to the next one; after the last the script stays with no current step.</summary>
public sealed class NextTutorialStepSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleTutorialStepComplete.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) => entity.isTrafficPuzzleTutorialStepComplete;

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleTutorialStep || !meta.trafficPuzzleTutorialStepEntity!.isTrafficPuzzleTutorialStepComplete) return;
        var i = meta.trafficPuzzleTutorialStep.Step;
        meta.RemoveTrafficPuzzleTutorialStep();
        if (meta.hasTrafficPuzzleTutorialLevel && i + 1 < meta.trafficPuzzleTutorialLevel.Value.Steps.Length)
            meta.ReplaceTrafficPuzzleTutorialStep(i + 1, meta.trafficPuzzleTutorialLevel.Value.Steps[i + 1]);
    }
}

/// <summary>Sets a step of its own type up when it becomes the current step.</summary>
public abstract class SetupTutorialStepSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected readonly Contexts _contexts = contexts;

    protected abstract TutorialType Type { get; }

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleTutorialStep.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) => entity.hasTrafficPuzzleTutorialStep;

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        var step = entities[^1];
        if (step.trafficPuzzleTutorialStep.Data.Type == Type) Start(step, step.trafficPuzzleTutorialStep.Data);
    }

    protected abstract void Start(TrafficPuzzleMetaEntity step, TutorialStepData data);
}

/// <summary>
/// Only the step's tile takes a car and no booster answers: every other tile and every booster is restricted
/// until the step's entity goes (also when the level is left in the middle of the step). The interface shows the hint.
/// </summary>
public sealed class SetupPlaceCarTutorialSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.PlaceCar;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data)
    {
        var contexts = _contexts;
        foreach (var tile in contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities())
            tile.isTrafficPuzzleRestricted = !tile.hasTrafficPuzzlePosition || tile.trafficPuzzlePosition.Value != data.Position;
        foreach (var booster in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities()) booster.isTrafficPuzzleRestricted = true;
        step.OnBeforeDestroyEntity += _ =>
        {
            foreach (var tile in contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities()) tile.isTrafficPuzzleRestricted = false;
            foreach (var booster in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities()) booster.isTrafficPuzzleRestricted = false;
        };
    }
}

/// <summary>A window may have to close first: a synthetic close lets the check run even when none ever opens.</summary>
public sealed class SetupWaitForUiSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.WaitForUi;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data)
    {
        var signal = _contexts.game.CreateEntity();
        signal.AddModalCategory(ModalCategory.Popup);
        signal.RemoveModalCategory();
        signal.Destroy();
    }
}

/// <summary>
/// The booster, garage and scripted explanation steps open the tutorial dialog; its button completes the step.
/// The goal step needs no system: the interface's banner follows it (<see cref="GoalExplanationTutorialView"/>).
/// </summary>
public abstract class SetupExplanationTutorialSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data) => TutorialDialogPopup.Open(_contexts, step, data);
}

public sealed class SetupExplainBoosterTutorialSystem(Contexts contexts) : SetupExplanationTutorialSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ExplainBooster;
}

public sealed class SetupExplainGarageTutorialSystem(Contexts contexts) : SetupExplanationTutorialSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ExplainGarge;
}

public sealed class SetupDialogTutorialSystem(Contexts contexts) : SetupExplanationTutorialSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ShowDialog;
}

/// <summary>The booster is free on this level; the step is done at once.</summary>
public sealed class SetupGiveInfiniteBoostersTutorialSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.GiveInfiniteBoosters;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data)
    {
        if (_contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleBoosterType((BoosterType)data.Value) is { } booster) booster.isTrafficPuzzleInfiniteAmount = true;
        step.isTrafficPuzzleTutorialStepComplete = true;
    }
}

/// <summary>
/// No cars match until the booster is selected; a help bubble that stays names it over its button, which the
/// highlight lifts above the dimmed screen. Leaving the step takes the block, the bubble and the highlight away;
/// every booster starts disarmed.
/// </summary>
public sealed class SetupSelectBoosterTutorialSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.SelectBooster;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data)
    {
        var meta = _contexts.trafficPuzzleMeta;
        var blocker = TutorialType.SelectBooster;
        meta.AddMatchBlocker(blocker);
        foreach (var booster in meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities())
        {
            booster.isTrafficPuzzleBoosterActive = false;
            booster.isTrafficPuzzleUiHighlight = booster.trafficPuzzleBoosterType.Value == (BoosterType)data.Value;
        }
        ShowBubbleAndHighlight((BoosterType)data.Value);
        step.OnBeforeDestroyEntity += _ =>
        {
            if (meta.hasTrafficPuzzleMatchBlockers) meta.RemoveMatchBlocker(blocker);
            foreach (var booster in meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities()) booster.isTrafficPuzzleUiHighlight = false;
            HelpUi.Destroy(_contexts);
            HighlightUi.Remove(_contexts);
        };
    }

    private void ShowBubbleAndHighlight(BoosterType type)
    {
        if (TrafficPuzzleHud.Find()?.BoosterButtonOf(type) is not { } button) return;
        var texts = _contexts.app.Texts();
        var rect = Platform.UI.UiObjects.RectTransform(button.SceneObject);
        // The labels draw no rich text, so the colour is left out of the sentence.
        HelpUi.Create(_contexts).Show(rect.ScreenRect.Center, rect.SizeDelta.Y + 25, texts.TrafficPuzzleTutorialSelectBooster("", texts[TrafficPuzzleHud.BoosterNameKey(type)]),
            autoDestroyDelay: null, destroyOnClick: false);
        HighlightUi.Add(_contexts, button.SceneObject);
    }
}

/// <summary>The next car offered is the step's type (late, after the rules chose for this frame).</summary>
public sealed class SetupSetNextCarTypeSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.SetNextCarType;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data) => _contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleEnforcedNextCarType((CarType)data.Value);
}

/// <summary>Marks the current step of its own type complete when its condition holds over what was collected.</summary>
public abstract class CompleteTutorialStepSystem<TEntity>(Contexts contexts, IContext<TEntity> context) : ReactiveSystem<TEntity>(context)
    where TEntity : Entity
{
    protected readonly Contexts _contexts = contexts;

    protected abstract TutorialType Type { get; }

    protected override void Execute(List<TEntity> entities)
    {
        var meta = _contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleTutorialStep || meta.trafficPuzzleTutorialStep.Data.Type != Type) return;
        if (IsComplete(entities, meta.trafficPuzzleTutorialStep.Data)) meta.trafficPuzzleTutorialStepEntity!.isTrafficPuzzleTutorialStepComplete = true;
    }

    protected virtual bool IsComplete(List<TEntity> entities, TutorialStepData step) => true;
}

public sealed class CompletePlaceCarTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<TrafficPuzzleEntity>(contexts, contexts.trafficPuzzle)
{
    protected override TutorialType Type => TutorialType.PlaceCar;

    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) => context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzlePlaced.Added());

    protected override bool Filter(TrafficPuzzleEntity entity) => entity.isTrafficPuzzlePlaced;
}

/// <summary>Done once the rules accept a placement again.</summary>
public sealed class CompleteWaitForInputTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<TrafficPuzzleMetaEntity>(contexts, contexts.trafficPuzzleMeta)
{
    protected override TutorialType Type => TutorialType.WaitForInputEnabled;

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzlePlaceCarBlockers.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) => entity.hasTrafficPuzzlePlaceCarBlockers && entity.trafficPuzzlePlaceCarBlockers.Value.Count == 0;
}

/// <summary>Done when a window closed and none is open.</summary>
public sealed class CompleteWaitForUiTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<GameEntity>(contexts, contexts.game)
{
    protected override TutorialType Type => TutorialType.WaitForUi;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ModalCategory.Removed());

    protected override bool Filter(GameEntity entity) => true;

    protected override bool IsComplete(List<GameEntity> entities, TutorialStepData step) =>
        !_contexts.game.GetGroup(GameMatcher.Modal).GetEntities().Any(e => !e.isDestroyed);
}

public sealed class CompleteSetNextPlaceCarTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<TrafficPuzzleMetaEntity>(contexts, contexts.trafficPuzzleMeta)
{
    protected override TutorialType Type => TutorialType.SetNextCarType;

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleEnforcedNextCarType.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) => true;
}

public sealed class CompleteSelectBoosterTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<TrafficPuzzleMetaEntity>(contexts, contexts.trafficPuzzleMeta)
{
    protected override TutorialType Type => TutorialType.SelectBooster;

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterActive.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) => entity.isTrafficPuzzleBoosterActive && entity.hasTrafficPuzzleBoosterType;

    protected override bool IsComplete(List<TrafficPuzzleMetaEntity> entities, TutorialStepData step) =>
        _contexts.trafficPuzzleMeta.trafficPuzzleBoosterActiveEntity is { hasTrafficPuzzleBoosterType: true } active && (int)active.trafficPuzzleBoosterType.Value == step.Value;
}

/// <summary>A dialog without a button ends with the next car placed; one with a button ends through it.</summary>
public sealed class CompleteDialogTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<TrafficPuzzleEntity>(contexts, contexts.trafficPuzzle)
{
    protected override TutorialType Type => TutorialType.ShowDialog;

    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) => context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzlePlaced.Added());

    protected override bool Filter(TrafficPuzzleEntity entity) => entity.isTrafficPuzzlePlaced;

    protected override bool IsComplete(List<TrafficPuzzleEntity> entities, TutorialStepData step) => step.DialogTemplate is not { HasButton: true };
}

/// <summary>Winning the mode's second level (zero-based 1) completes its tutorial for analytics.</summary>
public sealed class TrackTutorialCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => entity.isLevelComplete;

    protected override void Execute(List<GameEntity> entities)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (meta.hasTrafficPuzzleLevel && meta.trafficPuzzleLevel.Level == 1) TrafficPuzzleTracking.TrackTrafficPuzzleTutorialComplete(Kestrow.Services.Analytics.Tracking.Instance);
    }
}

public static class TrafficPuzzleTracking
{
    /// <summary>"tutorial_complete" with the tutorial name "traffic_puzzle".</summary>
    public static void TrackTrafficPuzzleTutorialComplete(ITracking? tracking) =>
        tracking?.Track(t => t.Logger.Debug("TrackTrafficPuzzleTutorialComplete"), t => t.LogFirebaseEvent(1, "tutorial_complete", "tutorial_name", "traffic_puzzle"));
}

public sealed class TutorialEarlyFeature : Feature
{
    public TutorialEarlyFeature(Contexts contexts)
    {
        Add(new CleanUpTutorialSystem(contexts));
        Add(new CleanInfiniteBoostersOnStartLevelSystem(contexts));
        Add(new StartTutorialLevelSystem(contexts));
        Add(new NextTutorialStepSystem(contexts));
        Add(new SetupPlaceCarTutorialSystem(contexts));
        Add(new SetupWaitForUiSystem(contexts));
        Add(new SetupExplainBoosterTutorialSystem(contexts));
        Add(new SetupExplainGarageTutorialSystem(contexts));
        Add(new SetupSelectBoosterTutorialSystem(contexts));
        Add(new SetupGiveInfiniteBoostersTutorialSystem(contexts));
        Add(new SetupDialogTutorialSystem(contexts));
    }
}

public sealed class TutorialLateFeature : Feature
{
    public TutorialLateFeature(Contexts contexts)
    {
        Add(new SetupSetNextCarTypeSystem(contexts));
        Add(new CompletePlaceCarTutorialSystem(contexts));
        Add(new CompleteWaitForInputTutorialSystem(contexts));
        Add(new CompleteWaitForUiTutorialSystem(contexts));
        Add(new CompleteSetNextPlaceCarTutorialSystem(contexts));
        Add(new CompleteSelectBoosterTutorialSystem(contexts));
        Add(new CompleteDialogTutorialSystem(contexts));
        Add(new TrackTutorialCompleteSystem(contexts));
    }
}
