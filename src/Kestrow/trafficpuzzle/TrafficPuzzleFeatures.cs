using Kestrow;
using Kestrow.App.Config;
using Kestrow.TrafficPuzzle;
using Kestrow.TrafficPuzzle.Game;
using Platform.Logging;
using TrafficPuzzle;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Puts the mode configuration "TP-Config" on the Config context.</summary>
public sealed class InitializeTrafficPuzzleConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigAddress = "TP-Config";

    private static readonly Logger Logger = Log.For(nameof(InitializeTrafficPuzzleConfigSystem));

    public void Initialize() => contexts.config.ReplaceTrafficPuzzleConfig(LoadConfig());

    /// <summary>The shipped configuration; a missing or unreadable one is logged and the game's own values apply.</summary>
    public static ScriptableTrafficPuzzleConfig LoadConfig() => ShippedConfigs.LoadOrDefault<ScriptableTrafficPuzzleConfig>(ConfigAddress, Logger);
}

/// <summary>Puts the general configuration "Traffic Puzzle General Config" on the Config context; the remote configuration updates it with the others.</summary>
public sealed class InitializeTrafficPuzzleGeneralConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "Traffic Puzzle General Config";

    private static readonly Logger Logger = Log.For(nameof(InitializeTrafficPuzzleGeneralConfigSystem));

    public void Initialize()
    {
        var config = ShippedConfigs.LoadOrDefault<ScriptableTrafficPuzzleGeneralConfig>(ConfigName, Logger);
        contexts.config.ReplaceTrafficPuzzleGeneralConfig(config);
        Logger.Info($"The traffic puzzle is {(config.Enabled ? "on" : "off")}, from level {config.UnlockLevel}.");
    }
}

public sealed class ConfigFeature : Feature
{
    public ConfigFeature(Contexts contexts)
    {
        Add(new InitializeTrafficPuzzleConfigSystem(contexts));
    }
}

/// <summary>The board's view templates go on the meta context when a visit starts.</summary>
public sealed class InitializeVisualsConfigSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleVisualsConfig(new VisualsConfig());
}

public sealed class VisualsFeature : Feature
{
    public VisualsFeature(Contexts contexts)
    {
        Add(new InitializeVisualsConfigSystem(contexts));
    }
}

/// <summary>The appear order of a new board's cars and the goal pulses reach the car views as their animation delays.</summary>
[FilterHas(nameof(TrafficPuzzleMatcher.TrafficPuzzleView))]
[FilterLacks(nameof(TrafficPuzzleMatcher.TrafficPuzzleGoalHighlight))]
public sealed class AnimationIndexViewSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleAnimationIndex.Added());

    protected override void Execute(List<TrafficPuzzleEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.trafficPuzzleView.Value is CarView car) car.Appear(entity.trafficPuzzleAnimationIndex.Value);
        }
    }
}

public sealed class CarFeature : Feature
{
    public CarFeature(Contexts contexts)
    {
        Add(new CarSpawnOrderSystem(contexts));
    }
}

public sealed class LevelElementsFeature : Feature
{
    public LevelElementsFeature(Contexts contexts)
    {
        Add(new CarFeature(contexts));
        Add(new AnimationIndexViewSystem(contexts));
    }
}

/// <summary>The rules, in their fixed order; each phase's blockers stand in front of the phase they gate.</summary>
public sealed class GameFeature : Feature
{
    public GameFeature(Contexts contexts)
    {
        Add(new GoalsEarlyFeature(contexts));
        Add(new PlaceCarEarlyFeature(contexts));
        Add(new GarageEarlyFeature(contexts));
        Add(new MatchFeature(contexts));
        Add(new GarageFeature(contexts));
        Add(new MoveFeature(contexts));
        Add(new BoosterFeature(contexts));
        Add(new CollectCarFeature(contexts));
        Add(new CompleteHelipadFeature(contexts));
        Add(new PlaceCarFeature(contexts));
        Add(new BoosterPlacedSystem(contexts));
        Add(new GoalsLateFeature(contexts));
    }
}

/// <summary>The systems of one visit to the mode; the generated event and cleanup systems run last.</summary>
public sealed class TrafficPuzzleFeature : Feature
{
    public TrafficPuzzleFeature(Contexts contexts)
    {
        Add(new ConfigFeature(contexts));
        Add(new InventoryFeature(contexts));
        Add(new ShopFeature(contexts));
        Add(new VisualsFeature(contexts));
        Add(new LevelFeature(contexts));
        Add(new LevelElementsFeature(contexts));
        Add(new TutorialEarlyFeature(contexts));
        Add(new GameFeature(contexts));
        Add(new TutorialLateFeature(contexts));
        Add(new GrantPendingPurchasesSystem(contexts));
        Add(new TrafficPuzzleEventSystems(contexts));
        Add(new TrafficPuzzleMetaEventSystems(contexts));
        Add(new TrafficPuzzleCleanupSystems(contexts));
        Add(new TrafficPuzzleMetaCleanupSystems(contexts));
    }
}
