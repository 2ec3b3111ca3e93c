using Kestrow.App;
using Kestrow.Levels.Flow;
using Kestrow.Levels.Service;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Levels.Boss;

/// <summary>
/// Boss levels: the boss HUD, the two stored values, the start, the move counter, the timer, failure by moves or
/// time, the move-in-progress guard, the default HUD's blocker and the clean-up when another level type starts.
/// </summary>
public sealed class BossLevelFeature : Feature
{
    public BossLevelFeature(Contexts contexts)
    {
        Add(new InitializeBossFeatureSystem(contexts));
        Add(new BossLevelIntroducedUserDataSystem(contexts));
        Add(new LastBossOfferLevelUserDataSystem(contexts));
        Add(new StartBossLevelSystem(contexts));
        Add(new BossEndBlockerSystem(contexts));
        Add(new BossUseMoveSystem(contexts));
        Add(new BossLevelTimeSystem(contexts));
        Add(new BossLevelFailByMovesSystem(contexts));
        Add(new GameUiBossBlockerSystem(contexts));
        Add(new BossLevelCleanupSystem(contexts));
    }
}

/// <summary>Creates the boss HUD once; it shows itself only during boss levels.</summary>
public sealed class InitializeBossFeatureSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        var name = config.MoveAndTimeConsumablesEnabled && config.MoveAndTimeConsumablesOnBoss ? BossTemplates.GameUiWithConsumables : BossTemplates.GameUi;
        if (ViewTemplates.IsShipped(name)) contexts.game.CreateGameCanvasView(name, false);
    }
}

/// <summary>The boss levels were introduced, kept as 1 or 0 under the game's name followed by ".Boss.Introduced".</summary>
public sealed class BossLevelIntroducedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, () => Key),
    ContextValue.Flag(GameMatcher.BossLevelIntroduced, () => contexts.game.isBossLevelIntroduced, v => contexts.game.isBossLevelIntroduced = v))
{
    public static string Key => LevelService.GameName + ".Boss.Introduced";
}

/// <summary>The level of the last boss or rescue offer, kept under the game's name followed by ".Boss.Offer.Last".</summary>
public sealed class LastBossOfferLevelUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, () => Key),
    ContextValue.Value<GameEntity, int>(GameMatcher.LastBossOfferLevel, contexts.game.TryGetLastBossOfferLevel,
        v => contexts.game.ReplaceLastBossOfferLevel(v)))
{
    public static string Key => LevelService.GameName + ".Boss.Offer.Last";
}

/// <summary>
/// Starts the boss level of the last request of the frame: its play record, the clean-up, the level type, the
/// provider's build and start, the start event, and the grannies' patrols begun again half a second later.
/// </summary>
public sealed class StartBossLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartBossLevel.Added());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.hasLevelProvider;

    protected override void Execute(List<GameEntity> entities)
    {
        var level = Math.Max(entities[^1].startBossLevel.Value, 0);
        var game = contexts.game;
        LevelService.InitializeBossLevelMetaData(level);
        LevelService.CleanUp();
        game.ReplaceLevelType("Boss");
        game.ReplaceCurrentLevel(level);
        var provider = game.levelProvider.Value;
        if (provider is not IBossLevelProvider boss) throw new InvalidCastException($"The level provider {provider.GetType().Name} builds no boss levels.");
        boss.CreateBossLevel(level);
        provider.OnLevelStart(level);
        BossTrackingExtension.TrackBossLevelStart(BossLevel.SlotIndex(contexts), level, LevelFlow.CurrentRecord(contexts));
        foreach (var step in game.GetGroup(GameMatcher.AllOf(GameMatcher.ObstacleMove, GameMatcher.Timer)).GetEntities(_buffer)) step.isDestroyed = true;
        foreach (var obstacle in game.GetGroup(GameMatcher.ObstaclePath).GetEntities(_buffer))
        {
            if (obstacle.isDestroyed || !obstacle.hasObstacle) continue;
            var restart = game.CreateEntity();
            restart.AddObstacleMove(1, 1, obstacle.obstacle.Value);
            restart.AddTimer(0.5f);
        }
    }
}

/// <summary>Follows whether a car move is still being shown, which holds off a fail by time.</summary>
public sealed class BossEndBlockerSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeBlock);

    protected override void Execute(List<GameEntity> entities) =>
        contexts.game.isBossMoveInProgress = contexts.game.hasChallengeBlock && contexts.game.challengeBlock.Value.Count > 0;
}

/// <summary>Each swipe that becomes a move or a collision costs one boss move; the first one starts the clock.</summary>
public sealed class BossUseMoveSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RequestingMove.Added(), GameMatcher.Collision.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!BossLevel.IsRunning(game) || !game.hasBossMovesAndTime) return;
        var limits = game.bossMovesAndTime;
        game.ReplaceBossMovesAndTime(Math.Max(limits.Moves - entities.Count, 0), limits.Time);
        game.isBossFirstMove = true;
        contexts.gameState.isPause = false;
    }
}

/// <summary>
/// Counts the boss time down from the first move, outside pauses and open popups, and fails the level when it runs
/// out, though never while a car is still moving: then the fail waits for the move to end.
/// </summary>
public sealed class BossLevelTimeSystem(Contexts contexts) : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.Destroyed));
    private readonly IGroup<GameEntity> _requesting = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.RequestingMove).NoneOf(GameMatcher.Destroyed));

    public void Execute()
    {
        var game = contexts.game;
        if (!BossLevel.IsRunning(game) || !game.hasBossMovesAndTime || !game.isBossFirstMove || !game.hasCurrentLevel) return;
        if (game.isLevelComplete || game.isLevelFailed || contexts.gameState.isPause || ModalService.Instance?.HasAnyModalUi() == true) return;
        if (_cars.count == _requesting.count) return;
        var limits = game.bossMovesAndTime;
        var left = limits.Time - TimeService.Instance.DeltaTime;
        if (left > 0) game.ReplaceBossMovesAndTime(limits.Moves, left);
        else if (!game.isBossMoveInProgress) game.isLevelFailed = true;
    }
}

/// <summary>Out of moves with a car still parked: the boss level fails.</summary>
public sealed class BossLevelFailByMovesSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _parked = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId)
        .NoneOf(GameMatcher.Destroyed, GameMatcher.CarComplete, GameMatcher.Move, GameMatcher.RequestingMove));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BossMovesAndTime);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isLevelComplete || game.isLevelFailed || !game.hasBossMovesAndTime) return;
        if (game.bossMovesAndTime.Moves < 1 && _parked.count > 0) game.isLevelFailed = true;
    }
}

/// <summary>The default HUD hides during boss levels: this system is the blocker it holds.</summary>
public sealed class GameUiBossBlockerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelType);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var blockers = game.hasDefaultGameUiBlockers ? game.defaultGameUiBlockers.Value : new HashSet<object>();
        var changed = BossLevel.IsRunning(game) ? blockers.Add(this) : blockers.Remove(this);
        if (changed || !game.hasDefaultGameUiBlockers) game.ReplaceDefaultGameUiBlockers(blockers);
    }
}

/// <summary>Another level type drops the boss limits.</summary>
public sealed class BossLevelCleanupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelType);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!BossLevel.IsRunning(contexts.game) && contexts.game.hasBossMovesAndTime) contexts.game.RemoveBossMovesAndTime();
    }
}

/// <summary>Small reads of the boss level state.</summary>
public static class BossLevel
{
    public const string LevelType = "Boss";

    public static bool IsRunning(GameContext game) => game.hasLevelType && game.levelType.Value == LevelType;

    /// <summary>The slot index of the next main-track level (−1 off the slots), as the boss events report it.</summary>
    public static int SlotIndex(Contexts contexts) =>
        contexts.config.hasKestrowConfig ? BossSlots.SlotIndex(contexts.config.kestrow, LevelService.CompletedLevels + 1) : -1;
}
