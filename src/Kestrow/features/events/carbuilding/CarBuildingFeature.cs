using System.Globalization;
using Kestrow.App.Config;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Levels.Service;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding;

/// <summary>
/// The car-building event, its systems in their order: the configuration, the stored end, install time, storage and
/// last part, the install timer, the stored progress and collected flag, the part on a car and its arrival, the
/// first-part popup, the end report and screen count, the badge, the reminders, the hidden skin and the car model.
/// </summary>
public sealed class CarBuildingFeature : Feature
{
    public CarBuildingFeature(Contexts contexts)
    {
        Add(new InitCarBuildingConfigSystem(contexts));
        Add(new CarBuildingEndTimeStampUserDataSystem(contexts));
        Add(new CarBuildingInstallTimeUserDataSystem(contexts));
        Add(new CarBuildingStorageUserDataSystem(contexts));
        Add(new CarBuildingLastPartUserDataSystem(contexts));
        Add(new CarBuildingInstallDoneSystem(contexts));
        Add(new CarBuildingProgressUserDataSystem(contexts));
        Add(new CarBuildingCollectedUserDataSystem(contexts));
        Add(new CarBuildingAttachPartSystem(contexts));
        Add(new CarBuildingReceivePartSystem(contexts));
        Add(new CarBuildingFirstProgressSystem(contexts));
        Add(new CarBuildingFirstProgressPopupSystem(contexts));
        Add(new CarBuildingEndTrackingDoneUserDataSystem(contexts));
        Add(new CarBuildingEnteredScreenUserDataSystem(contexts));
        Add(new CarBuildingEndTrackingSystem(contexts));
        Add(new CarBuildingNotificationSystem(contexts));
        Add(new CarBuildingInstallNotificationSystem(contexts));
        Add(new CarBuildingEveryDayNotification(contexts));
        Add(new CarBuildingNotificationUserDataSystem(contexts));
        Add(new CarBuildingHideRewardSkinSystem(contexts));
        Add(new CarBuildingLoadCarVisualsSystem(contexts));
    }
}

/// <summary>Puts the configuration "CarBuildingConfig" on the Config context.</summary>
public sealed class InitCarBuildingConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "CarBuildingConfig";

    private static readonly Logger Logger = Log.For(nameof(InitCarBuildingConfigSystem));

    public void Initialize() => contexts.config.ReplaceCarBuildingConfig(ShippedConfigs.LoadOrDefault<ScriptableCarBuildingConfig>(ConfigName, Logger));
}

/// <summary>Reads and writes a long kept as decimal text; unreadable text reads as the fallback.</summary>
public static class DecimalText
{
    /// <summary>The stored number, or <paramref name="fallback"/> with one line naming the key when the text holds none.</summary>
    public static long Read(string key, long fallback = 0)
    {
        var text = GamePreferences.Store.GetString(key, "0");
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        PersistedValue.Unreadable(key, text);
        return fallback;
    }

    public static void Write(string key, long value) => GamePreferences.Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));
}

/// <summary>
/// The period's end: read back at start; the first start with the event on starts the first period now and plans
/// its start and last-chance reminders. Written as decimal text on every change.
/// </summary>
public sealed class CarBuildingEndTimeStampUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string Key = "CarBuildingv2.EndTimeStamp";

    public void Initialize()
    {
        if (!CarBuildingService.IsEnabled(contexts)) return;
        var game = contexts.game;
        if (GamePreferences.Store.HasKey(Key))
        {
            game.ReplaceCarBuildingEndTimeStamp(DecimalText.Read(Key));
            return;
        }
        var end = CarBuildingService.NowSeconds + contexts.config.carBuilding.CarBuildingDuration;
        game.ReplaceCarBuildingEndTimeStamp(end);
        CarBuildingNotifications.ScheduleStartAndEnd(contexts, end);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarBuildingEndTimeStamp);

    protected override bool Filter(GameEntity entity) => entity.hasCarBuildingEndTimeStamp;

    protected override void Execute(List<GameEntity> entities) => DecimalText.Write(Key, contexts.game.carBuildingEndTimeStamp.Value);
}

/// <summary>The running install's end (0: none), kept as decimal text.</summary>
public sealed class CarBuildingInstallTimeUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string Key = "CarBuildingv2.InstallTime";

    public void Initialize() => contexts.game.ReplaceCarBuildingInstallTime(GamePreferences.Store.HasKey(Key) ? DecimalText.Read(Key) : 0);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarBuildingInstallTime);

    protected override bool Filter(GameEntity entity) => entity.hasCarBuildingInstallTime;

    protected override void Execute(List<GameEntity> entities) => DecimalText.Write(Key, contexts.game.carBuildingInstallTime.Value);
}

public sealed class CarBuildingStorageUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key),
    ContextValue.Value(GameMatcher.CarBuildingStorage, () => contexts.game.hasCarBuildingStorage, () => contexts.game.carBuildingStorage.Value, v => contexts.game.ReplaceCarBuildingStorage(v)))
{
    public const string Key = "CarBuildingv2.Storage";
}

public sealed class CarBuildingLastPartUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key),
    ContextValue.Value(GameMatcher.CarBuildingLastPart, () => contexts.game.hasCarBuildingLastPart, () => contexts.game.carBuildingLastPart.Value, v => contexts.game.ReplaceCarBuildingLastPart(v)))
{
    public const string Key = "CarBuildingv2.LastPart";
}

/// <summary>A timed install whose time has come installs its part.</summary>
public sealed class CarBuildingInstallDoneSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        if (!CarBuildingService.IsInstallDone(contexts)) return;
        contexts.game.ReplaceCarBuildingProgress(CarBuildingService.Progress(contexts) + 1);
        contexts.game.ReplaceCarBuildingInstallTime(0);
    }
}

/// <summary>Parts installed; loading also sets the model's counters, and stored progress means the first-part popup was seen.</summary>
public sealed class CarBuildingProgressUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key),
    ContextValue.Value(GameMatcher.CarBuildingProgress, () => contexts.game.hasCarBuildingProgress, () => contexts.game.carBuildingProgress.Value, v => Load(contexts, v)))
{
    public const string Key = "CarBuildingv2.Progress";

    private static void Load(Contexts contexts, int value)
    {
        var game = contexts.game;
        game.ReplaceCarBuildingProgress(value);
        game.ReplaceCarBuildingCurrentPartsCounter(value);
        game.ReplaceCarBuildingOldPartsCounter(value);
        if (value > 0) game.isCarBuildingFirstPopupSeen = true;
    }
}

public sealed class CarBuildingCollectedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, "CarBuildingv2.Collected"),
    ContextValue.Flag(GameMatcher.CarBuildingCollected, () => contexts.game.isCarBuildingCollected, v => contexts.game.isCarBuildingCollected = v));

/// <summary>When a normal level or a time-trial stage is built: a due new period starts, then one random car may get the part.</summary>
public sealed class CarBuildingAttachPartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.CarId);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelBounds.Added(), GameMatcher.CreateTimeTrialSubLevel.Added());

    protected override bool Filter(GameEntity entity) =>
        contexts.game.hasLevelBounds && contexts.game.hasLevelType && contexts.game.levelType.Value is "Normal" or "TimeTrial";

    protected override void Execute(List<GameEntity> entities)
    {
        if (CarBuildingService.CanRepeat(contexts)) CarBuildingService.ResetEvent(contexts);
        if (!CarBuildingService.IsActiveIn(contexts) || !CarBuildingService.CanGetPart(contexts)) return;
        var cars = _cars.GetEntities();
        if (cars.Length == 0) return;
        var car = cars[EventsRandom.Stream.Int(cars.Length)];
        car.hasCarBuildingCarPart = true;
    }
}

/// <summary>
/// The car with the part sets off: the part flies from it to the event's button and lands in storage; the first part
/// of an empty car restarts the period's clock.
/// </summary>
public sealed class CarBuildingReceivePartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrivePath);

    protected override bool Filter(GameEntity entity) => entity.hasCarBuildingCarPart;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var car = entities[0];
        car.hasCarBuildingCarPart = false;
        var from = System.Numerics.Vector2.Zero;
        if (game.hasCamera && car.hasView && car.view.Value.gameObject is { } obj)
        {
            var point = game.camera.Value.WorldToScreenPoint(obj.Transform.Position);
            from = new System.Numerics.Vector2(point.X, point.Y);
        }
        Platform.Tweens.TweenManager.Default.DelayedCall(0.05f, () =>
        {
            game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.CarPart, from, 1);
        }, ignoreTimeScale: true);
        game.ReplaceCarBuildingLastPart(LevelService.CompletedLevels);
        if (CarBuildingService.Progress(contexts) == 0 && CarBuildingService.Storage(contexts) == 0)
            game.ReplaceCarBuildingEndTimeStamp(CarBuildingService.NowSeconds + contexts.config.carBuilding.CarBuildingDuration);
        game.ReplaceCarBuildingStorage(CarBuildingService.Storage(contexts) + 1);
    }
}

/// <summary>The period's first part arrived: its popup is due at the next level start.</summary>
public sealed class CarBuildingFirstProgressSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarBuildingStorage);

    protected override bool Filter(GameEntity entity) => entity.hasCarBuildingStorage;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (CarBuildingService.IsActiveIn(contexts) && CarBuildingService.Progress(contexts) == 0 && CarBuildingService.Storage(contexts) == 1 && !game.isCarBuildingFirstPopupSeen)
            game.isCarBuildingFirstPopupEvent = true;
    }
}

/// <summary>At the level start after the first part, the first-part popup opens a second later, once per run.</summary>
public sealed class CarBuildingFirstProgressPopupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string PopupName = "CarBuildingFirstPopup";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override bool Filter(GameEntity entity) => entity.hasCurrentLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasCarBuildingProgress || game.carBuildingProgress.Value != 0 || game.isCarBuildingFirstPopupSeen || !game.isCarBuildingFirstPopupEvent) return;
        game.isCarBuildingFirstPopupSeen = true;
        Platform.Tweens.TweenManager.Default.DelayedCall(1f, () =>
        {
            // Never over another popup: the popup waits for no one and is simply skipped then.
            if (ModalService.Instance?.HasAnyModalUi() == true || !ViewTemplates.IsShipped(PopupName)) return;
            game.CreateGamePopup(PopupName, false);
        }, ignoreTimeScale: true);
    }
}

public sealed class CarBuildingEndTrackingDoneUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, "CarBuildingv2.EndTracking"),
    ContextValue.Flag(GameMatcher.CarBuildingEndTrackingDone, () => contexts.game.isCarBuildingEndTrackingDone, v => contexts.game.isCarBuildingEndTrackingDone = v));

public sealed class CarBuildingEnteredScreenUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, "CarBuildingv2.ScreenCount"),
    ContextValue.Value(GameMatcher.CarBuildingEnteredScreen, () => contexts.game.hasCarBuildingEnteredScreen, () => contexts.game.carBuildingEnteredScreen.Value,
        v => contexts.game.ReplaceCarBuildingEnteredScreen(v)));

/// <summary>Once the overtime is over, the period's report goes out once, for good.</summary>
public sealed class CarBuildingEndTrackingSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        if (contexts.game.isCarBuildingEndTrackingDone || !CarBuildingService.IsTimeOverIn(contexts)) return;
        contexts.game.isCarBuildingEndTrackingDone = true;
        Tracking.Instance?.TrackCarBuildingMain();
    }
}

/// <summary>The badge shows exactly while parts wait in storage.</summary>
public sealed class CarBuildingNotificationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CarBuildingStorage.Added(), GameMatcher.CarBuildingProgress.Added(), GameMatcher.CarBuildingInstallTime.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities) => contexts.game.isCarBuildingNotification = CarBuildingService.Storage(contexts) > 0;
}

public sealed class CarBuildingNotificationUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, "CarBuildingv2.Notification"),
    ContextValue.Flag(GameMatcher.CarBuildingNotification, () => contexts.game.isCarBuildingNotification, v => contexts.game.isCarBuildingNotification = v));

/// <summary>With the event off, its reward skin is hidden from the skin lists until owned.</summary>
public sealed class CarBuildingHideRewardSkinSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (CarBuildingService.IsEnabled(contexts)) return;
        if (contexts.game.GetEntityWithSkinId(CarBuildingService.SkinId) is not { isSkinUnlocked: false } skin) return;
        skin.ReplaceSkinUnlockType(SkinUnlockType.Disabled);
        if (skin.hasSkinData) skin.skinData.Value.UnlockType = SkinUnlockType.Disabled;
    }
}

/// <summary>Once per run, from the level before the first part level while the event is not over, the car model is made.</summary>
public sealed class CarBuildingLoadCarVisualsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string Asset = "CarBuilding";

    private bool _loaded;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override bool Filter(GameEntity entity) => entity.hasCompletedLevels;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_loaded || !contexts.config.hasCarBuildingConfig) return;
        if (contexts.game.completedLevels.Value < contexts.config.carBuilding.CarBuildingStartingLevel - 1 || CarBuildingService.IsEventOverIn(contexts)) return;
        _loaded = true;
        if (ViewTemplates.IsShipped(Asset)) contexts.game.CreateEntity().AddAsset(Asset);
    }
}
