using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Levels.Flow;
using Kestrow.Levels.Providers;
using Kestrow.Levels.Service;
using Kestrow.Puzzle;
using Kestrow.Puzzle.Completion;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.LevelEnd;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Platform.Logging;
using Platform.Tweens;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials;

/// <summary>
/// Multi-stage time trials: the configuration, the start with its shared limits, each stage's board, the countdown
/// and the move budget with their fails, the stage transitions, the end of the trial with its fixed reward and the
/// stored trial count.
/// </summary>
public sealed class TimeTrialsFeature : Feature
{
    public TimeTrialsFeature(Contexts contexts)
    {
        Add(new TimeTrialsInitSystem(contexts));
        Add(new StartTimeTrialSystem(contexts));
        Add(new TimeTrialsTimerSystem(contexts));
        Add(new TimeTrialsUseMoveSystem(contexts));
        Add(new FirstCarMoveTimeTrialsSystem(contexts));
        Add(new StartTrialSubLevelSystem(contexts));
        Add(new EndSubLevelTimeTrialsSystem(contexts));
        Add(new TimeTrialsTimerLevelFailSystem(contexts));
        Insert(new TimeTrialFailByMoveSystem(contexts), typeof(CarFeature), after: typeof(ChallengeEndBlockerSystem));
        Add(new EndTimeTrialSystem(contexts));
        Add(new LevelCleanUpTimeTrialSystem(contexts));
        Add(new TimeTrialsCreateUiSystem(contexts));
        Insert(new TimeTrialLevelCompleteCurrencySystem(contexts), typeof(CustomLevelFeature), after: typeof(LevelCompleteCurrencySystem));
        Add(new TimeTrialCompletedLevelsUserDataSystem(contexts));
        Add(new TimeTrialTransitionCleanupSystem(contexts));
    }
}

/// <summary>Small reads of the running time trial.</summary>
public static class TimeTrial
{
    public const string LevelType = "TimeTrial";

    public static bool IsRunning(GameContext game) => game.hasLevelType && game.levelType.Value == LevelType;

    public static int Completed(GameContext game) => game.hasTimeTrialCompletedLevels ? game.timeTrialCompletedLevels.Value : 0;

    public static int Stage(GameContext game) => game.hasCurrentTimeTrialSubLevel ? game.currentTimeTrialSubLevel.Value : 0;

    /// <summary>The trial being played (its index wrapped over the trials).</summary>
    public static TimeTrialLeveData Current(Contexts contexts) =>
        contexts.config.hasTimeTrialsConfig ? TimeTrialHelper.Trial(contexts.config.timeTrials, Completed(contexts.game)) : new TimeTrialLeveData { Levels = [] };

    /// <summary>No car view is in motion.</summary>
    public static bool NoCarMoving(GameContext game) => !game.hasChallengeBlock || game.challengeBlock.Value.Count == 0;
}

/// <summary>Puts the shipped time-trial configuration on the Config context and starts the move count.</summary>
public sealed class TimeTrialsInitSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "Kestrow TimeTrialsConfig";

    private static readonly Logger Logger = Log.For(nameof(TimeTrialsInitSystem));

    public void Initialize()
    {
        contexts.config.ReplaceTimeTrialsConfig(ShippedConfigs.LoadOrDefault<PrefabTimeTrialsConfig>(ConfigName, Logger));
        contexts.game.ReplaceMovesUsedCounter(0);
    }
}

/// <summary>A trial starts: its shared limits, no move yet, its play record, its first stage and its start event.</summary>
public sealed class StartTimeTrialSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartTimeTrial.Added());

    protected override bool Filter(GameEntity entity) => entity.hasStartTimeTrial;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var level = entities[0].startTimeTrial.Level;
        var trial = contexts.config.hasTimeTrialsConfig ? TimeTrialHelper.Trial(contexts.config.timeTrials, level) : new TimeTrialLeveData { Levels = [] };
        if (trial.TimeToCompleteInSec >= 1) game.ReplaceTimeTrialTimer(trial.TimeToCompleteInSec);
        else if (game.hasTimeTrialTimer) game.RemoveTimeTrialTimer();
        if (trial.MoveLimit >= 1) game.ReplaceTimeTrialRemainingMoves(trial.MoveLimit);
        else if (game.hasTimeTrialRemainingMoves) game.RemoveTimeTrialRemainingMoves();
        game.isFirstCarMovedInTimeTrial = false;
        game.ReplaceMovesUsedCounter(0);
        game.CreateEntity().AddCreateTimeTrialSubLevel(level, 0);
        LevelService.InitializeTimeTrialsLevelMetaData(level);
        var count = TimeTrialHelper.TrialCount(contexts);
        TimeTrialTrackingExtension.TrackTimeTrialStart(Tracking.Instance, count == 0 ? 0 : level % count, LevelService.CompletedLevels, level >= count,
            TimeTrialTrackingExtension.GetEmptyLevelIdBundle(trial.StageCount), trial.StageCount, trial.MoveLimit);
    }
}

/// <summary>Counts the trial's time down from its first move, outside pauses and popups, while cars are on the board.</summary>
public sealed class TimeTrialsTimerSystem(Contexts contexts) : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox)
        .NoneOf(GameMatcher.CarComplete, GameMatcher.Destroyed, GameMatcher.DriveOutCheck));

    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasTimeTrialTimer || (game.hasLevelType && !TimeTrial.IsRunning(game))) return;
        if (!game.isFirstCarMovedInTimeTrial || contexts.gameState.isPause || game.isLevelFailed || game.isLevelComplete || game.isLevelCompleteRequested) return;
        if (ModalService.Instance?.HasAnyModalUi() == true || _cars.count == 0) return;
        game.ReplaceTimeTrialTimer(game.timeTrialTimer.Value - TimeService.Instance.DeltaTime);
    }
}

/// <summary>Each car that starts a move or bumps uses one move of the trial's budget.</summary>
public sealed class TimeTrialsUseMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RequestingMove.Added(), GameMatcher.Collision.Added());

    protected override bool Filter(GameEntity entity) => entity.hasRequestingMove || entity.hasCollision;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        game.ReplaceMovesUsedCounter((game.hasMovesUsedCounter ? game.movesUsedCounter.Value : 0) + entities.Count);
        if (!game.hasTimeTrialRemainingMoves) return;
        game.ReplaceTimeTrialRemainingMoves(Math.Max(game.timeTrialRemainingMoves.Value - entities.Count, 0));
        game.isFirstCarMovedInTimeTrial = true;
    }
}

/// <summary>The trial's first move starts its clock.</summary>
public sealed class FirstCarMoveTimeTrialsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RequestingMove.Added(), GameMatcher.Collision.Added());

    protected override bool Filter(GameEntity entity) => entity.hasRequestingMove || entity.hasCollision;

    protected override void Execute(List<GameEntity> entities)
    {
        if (TimeTrial.IsRunning(contexts.game)) contexts.game.isFirstCarMovedInTimeTrial = true;
    }
}

/// <summary>Builds a stage: the previous board cleared, the limits kept for a retry, the stage's board and its blocker.</summary>
public sealed class StartTrialSubLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CreateTimeTrialSubLevel.Added());

    protected override bool Filter(GameEntity entity) => entity.hasCreateTimeTrialSubLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        var request = entities[0];
        var (level, stage) = (request.createTimeTrialSubLevel.Level, request.createTimeTrialSubLevel.SubLevel);
        var game = contexts.game;
        LevelService.CleanUp();
        LevelService.SaveStateOnStartStage();
        game.ReplaceLevelType(TimeTrial.LevelType);
        game.ReplaceTimeTrialCompletedLevels(level);
        game.ReplaceCurrentTimeTrialSubLevel(stage);
        if (game.hasLevelProvider && game.levelProvider.Value is CustomLevelProvider provider) provider.CreateTimeTrialLevel(level, stage);
        if (game.hasCurrentLevel) game.ReplaceCurrentLevel(game.currentLevel.Value);
        var blocker = game.CreateEntity();
        blocker.isTimeTrialEntity = true;
        blocker.isLevelCompleteBlocker = true;
        blocker.isCleanUpWithLevel = true;
        request.isDestroyed = true;
    }
}

/// <summary>
/// A cleared board ends its stage: the transition plays and the next stage is built at its half; the last stage
/// ends the trial.
/// </summary>
public sealed class EndSubLevelTimeTrialsSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _otherBlockers;

    public EndSubLevelTimeTrialsSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _otherBlockers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LevelCompleteBlocker).NoneOf(GameMatcher.TimeTrialEntity));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        new Collector<GameEntity>([context.GetGroup(GameMatcher.LevelCompleteRequested), context.GetGroup(GameMatcher.AllOf(GameMatcher.LevelCompleteBlocker).NoneOf(GameMatcher.TimeTrialEntity))],
            [GroupEvent.Added, GroupEvent.Removed]);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        if (!TimeTrial.IsRunning(game) || !game.isLevelCompleteRequested || _otherBlockers.count > 0) return;
        var (level, stage) = (TimeTrial.Completed(game), TimeTrial.Stage(game));
        var stages = TimeTrialHelper.StageCount(_contexts, level);
        if (stage >= stages - 1)
        {
            game.CreateEntity().AddEndTimeTrial(level);
            return;
        }
        game.isLevelCompleteRequested = false;
        var half = (_contexts.config.hasTimeTrialsConfig ? _contexts.config.timeTrials.SubLevelTransitionAnimationDuration : 0) * 0.5f;
        TweenManager.Default.DelayedCall(half, () =>
        {
            if (TimeTrial.IsRunning(game) && TimeTrial.Completed(game) == level && TimeTrial.Stage(game) == stage) game.CreateEntity().AddCreateTimeTrialSubLevel(level, stage + 1);
        });
        game.CreateEntity().isTimeTrialsTransitionAnimationRequested = true;
    }
}

/// <summary>Out of time with no car in motion: the trial fails.</summary>
public sealed class TimeTrialsTimerLevelFailSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TimeTrialTimer);

    protected override bool Filter(GameEntity entity) => entity.hasTimeTrialTimer;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (TimeTrial.IsRunning(game) && game.hasTimeTrialTimer && game.timeTrialTimer.Value <= 0 && TimeTrial.NoCarMoving(game) && !game.isLevelComplete) game.isLevelFailed = true;
    }
}

/// <summary>Out of moves with cars still on the board once the last move has played: the trial fails.</summary>
public sealed class TimeTrialFailByMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId)
        .NoneOf(GameMatcher.Destroyed, GameMatcher.CarComplete, GameMatcher.DrivePath));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TimeTrialRemainingMoves.AddedOrRemoved(), GameMatcher.ChallengeMoveInProgress.AddedOrRemoved(),
            GameMatcher.ChallengeBlock.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => contexts.game.hasTimeTrialRemainingMoves;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isLevelComplete || game.isLevelFailed || !TimeTrial.NoCarMoving(game) || !TimeTrial.IsRunning(game)) return;
        if (game.timeTrialRemainingMoves.Value < 1 && _cars.count > 0) game.isLevelFailed = true;
    }
}

/// <summary>The last stage is cleared: the trial counts, its blockers go, the level completes and the event is sent.</summary>
public sealed class EndTimeTrialSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.EndTimeTrial.Added());

    protected override bool Filter(GameEntity entity) => entity.hasEndTimeTrial;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var (level, stage) = (TimeTrial.Completed(game), TimeTrial.Stage(game));
        var trial = TimeTrial.Current(contexts);
        game.ReplaceTimeTrialCompletedLevels(level + 1);
        game.ReplaceCurrentTimeTrialSubLevel(stage + 1);
        TimeTrialBlockers.Release(game, _buffer);
        game.isLevelCompleteRequested = true;
        var count = TimeTrialHelper.TrialCount(contexts);
        TimeTrialTrackingExtension.TrackTimeTrialComplete(Tracking.Instance, count == 0 ? 0 : level % count, LevelService.CompletedLevels, level >= count,
            LevelFlow.CurrentRecord(contexts), TimeTrialTrackingExtension.GetLevelIdBundle(true, stage, trial.StageCount), trial.StageCount,
            TimeTrialService.RetriedStages.TryGetValue(level, out var retried) ? retried : "NULL",
            game.hasTimeTrialRemainingMoves ? game.timeTrialRemainingMoves.Value : 0, game.hasMovesUsedCounter ? game.movesUsedCounter.Value : 0);
        TimeTrialService.ClearLevelRetriedData();
    }
}

/// <summary>A trial completed another way (a skip) drops its stage blockers.</summary>
public sealed class LevelCleanUpTimeTrialSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (TimeTrial.IsRunning(contexts.game)) TimeTrialBlockers.Release(contexts.game, _buffer);
    }
}

public static class TimeTrialBlockers
{
    /// <summary>Every stage entity stops blocking the completion and is destroyed.</summary>
    public static void Release(GameContext game, List<GameEntity> buffer)
    {
        foreach (var entity in game.GetGroup(GameMatcher.TimeTrialEntity).GetEntities(buffer))
        {
            entity.isLevelCompleteBlocker = false;
            entity.isDestroyed = true;
        }
    }
}

/// <summary>A completed trial pays the configured coins in place of the level's drawn reward.</summary>
public sealed class TimeTrialLevelCompleteCurrencySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => contexts.game.isLevelComplete;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (TimeTrial.IsRunning(game) && game.hasLevelEndCurrency && contexts.config.hasTimeTrialsConfig)
            game.ReplaceLevelEndCurrency(contexts.config.timeTrials.LevelCompleteCoinReward);
    }
}

/// <summary>
/// The transition requests live one frame: each is destroyed once its event has been delivered, so no stage
/// leaves an entity behind.
/// </summary>
public sealed class TimeTrialTransitionCleanupSystem(Contexts contexts) : ICleanupSystem
{
    private readonly IGroup<GameEntity> _requests = contexts.game.GetGroup(GameMatcher.TimeTrialsTransitionAnimationRequested);
    private readonly List<GameEntity> _buffer = new();

    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_buffer)) request.isDestroyed = true;
    }
}

/// <summary>Trials completed, under "TimeTrial.CompletedLevels".</summary>
public sealed class TimeTrialCompletedLevelsUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key, range: new IntRange(0, int.MaxValue, nameof(TimeTrialCompletedLevelsUserDataSystem))),
    ContextValue.Value(GameMatcher.TimeTrialCompletedLevels, () => contexts.game.hasTimeTrialCompletedLevels, () => contexts.game.timeTrialCompletedLevels.Value,
        contexts.game.ReplaceTimeTrialCompletedLevels))
{
    public const string Key = "TimeTrial.CompletedLevels";
}

/// <summary>Creates the trial's HUD and stage transition once, at the first trial of a game.</summary>
public sealed class TimeTrialsCreateUiSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private bool _created;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartTimeTrial.Added());

    protected override bool Filter(GameEntity entity) => entity.hasStartTimeTrial;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_created) return;
        _created = true;
        if (ViewTemplates.IsShipped(TimeTrialTemplates.GameUi)) contexts.game.CreateGameCanvasView(TimeTrialTemplates.GameUi, true);
        if (ViewTemplates.IsShipped(TimeTrialTemplates.TransitionView)) contexts.game.CreateGameCanvasView(TimeTrialTemplates.TransitionView, true);
    }
}
