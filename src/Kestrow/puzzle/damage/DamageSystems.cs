using Kestrow.App.Config;
using Kestrow.Levels.Service;
using Kestrow.Puzzle.Swipe;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Platform.Logging;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Puzzle.Damage;

/// <summary>
/// Puts the damage configuration "DamageCarConfig" on the Config context and the health-bar overlay on the game
/// canvas. A configuration that is missing or cannot be read is logged and the game's own values apply.
/// </summary>
public sealed class DanageCarInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "DamageCarConfig";
    public const string Overlay = "HealthBarUI";

    private static readonly Logger Logger = Log.For(nameof(DanageCarInitializeSystem));

    public void Initialize()
    {
        contexts.config.ReplaceDamageCarConfig(ShippedConfigs.LoadOrDefault<PrefabDamageCarConfig>(ConfigName, Logger));
        if (!ViewTemplates.IsShipped(Overlay)) return;
        var entity = contexts.game.CreateGameCanvasView(Overlay, false);
        if (entity.hasView && entity.view.Value is HealthScreenUI overlay) contexts.game.ReplaceHealthScreenUI(overlay);
    }
}

/// <summary>A collision of a damagable car, or a bump into one, costs it one point of health (once per frame).</summary>
public sealed class DamageSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private static readonly Logger Logger = Log.For(nameof(DamageSystem));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Collision.Added(), GameMatcher.Bumped.Added());

    protected override bool Filter(GameEntity entity) => entity.isDamagable && entity.hasHealth;

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.isLevelEditorActive) return;
        foreach (var car in entities)
        {
            car.ReplaceHealth(car.health.Value - 1);
            Logger.Warn($"DAMAGE! carId {car.CarIdOrDefault(-1)} health {car.health.Value}");
        }
    }
}

/// <summary>A damagable car whose health reaches exactly 0 is destroyed by damage, and the level fails at once.</summary>
[FilterHas(nameof(GameMatcher.Damagable))]
public sealed class DamageLevelFailSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Health);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (car.health.Value != 0) continue;
            car.isDestroyedByDamage = true;
            contexts.game.isLevelFailed = true;
        }
    }
}

/// <summary>
/// Each level start decides whether it is the damage tutorial's level: a normal level with damagable cars while the
/// tutorial was never completed.
/// </summary>
public sealed class DamageCarsTutorialLevelSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.Health, GameMatcher.Damagable).NoneOf(GameMatcher.Destroyed));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartLevel.Added(), GameMatcher.StartBossLevel.Added(), GameMatcher.StartChallenge.Added(), GameMatcher.StartUnblockLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        state.isDamageCarsTutorialLevel = false;
        state.isDamageCarsTutorialLevel = contexts.config.hasDamageCarConfig && contexts.config.damageCar.Enabled
            && !state.isDamageCarsTutorialComplete && contexts.game.CurrentLevelType() == "Normal" && _cars.count > 0;
    }
}

/// <summary>Shows the tutorial label on the weakest damagable car of the tutorial level, and takes an old one away.</summary>
public sealed class DamageCarsTutorialUiSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    public const string View = "DamageCarsTutorial";

    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.Health, GameMatcher.Damagable).NoneOf(GameMatcher.Destroyed));

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.DamageCarsTutorialLevel.AddedOrRemoved());

    protected override void Execute(List<GameStateEntity> entities)
    {
        var game = contexts.game;
        if (game.damageCarsTutorialUiEntity is { } old)
        {
            old.isDamageCarsTutorialUi = false;
            old.isDestroyed = true;
        }
        if (!contexts.gameState.isDamageCarsTutorialLevel || _cars.count == 0 || !ViewTemplates.IsShipped(View)) return;
        var weakest = _cars.GetEntities().MinBy(c => c.health.Value)!;
        var label = game.CreateGameCanvasView(View, false);
        label.isDamageCarsTutorialUi = true;
        label.AddLinkedCarEntity(weakest);
    }
}

/// <summary>The tutorial label goes as soon as any car moves or collides.</summary>
public sealed class DamageCarsTutorialHideOnCarMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _labels = contexts.game.GetGroup(GameMatcher.DamageCarsTutorialUi);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Move.Added(), GameMatcher.Collision.Added());

    protected override bool Filter(GameEntity entity) => entity.hasCarId;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var label in _labels.GetEntities()) label.isDestroyed = true;
    }
}

/// <summary>Completing the tutorial level completes the tutorial.</summary>
public sealed class DamageCarsTutorialCompleteSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.gameState.isDamageCarsTutorialLevel) contexts.gameState.isDamageCarsTutorialComplete = true;
    }
}

/// <summary>The completed damage tutorial, kept as 1 or 0 under the game's name followed by ".DamageCars.TutorialComplete".</summary>
public sealed class DamageCarsTutorialCompleteUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, () => Key),
    ContextValue.Flag(GameStateMatcher.DamageCarsTutorialComplete, () => contexts.gameState.isDamageCarsTutorialComplete, v => contexts.gameState.isDamageCarsTutorialComplete = v))
{
    public static string Key => LevelService.GameName + ".DamageCars.TutorialComplete";
}

/// <summary>Every level start begins a new attempt with no car destroyed.</summary>
public sealed class ResetDestroyedCarsCountInCurrentLevelAttemptSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override void Execute(List<GameEntity> entities) => contexts.gameState.ReplaceDestroyedCarsCountInCurrentLevelAttempt(0);
}

/// <summary>Counts the cars destroyed by damage in the current attempt.</summary>
public sealed class UpdateDestroyedCarsCountInCurrentLevelAttemptSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DestroyedByDamage.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        state.ReplaceDestroyedCarsCountInCurrentLevelAttempt(state.DestroyedCarsCountInCurrentLevelAttemptOrDefault(0) + entities.Count);
    }
}
