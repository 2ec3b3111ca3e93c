using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Haptics;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Works out each area's coins per collection: its buildings' incomes raised by 5% per level of the decorations
/// and island upgrades of its island (of the area alone with <c>EnableLimitToArea</c>). An area that starts to
/// earn starts its first cooldown at that moment.
/// </summary>
[FilterHas(nameof(GameMatcher.IdleCurrencyGain), nameof(GameMatcher.IdleBuilding))]
public sealed class IdleAreaCurrencyGainSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _bonusStructures = contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.IdleDecoration, GameMatcher.IdleIslandUpgrade));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleCurrencyGain.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var now = TimeService.Instance.UtcNow;
        var limitToArea = contexts.config.idle.EnableLimitToArea;
        var areas = new List<(int Island, int Area)>();
        foreach (var entity in entities)
        {
            var pair = (entity.idleBuilding.IslandIndex, entity.idleBuilding.AreaIndex);
            if (!areas.Contains(pair)) areas.Add(pair);
        }
        foreach (var (island, areaIndex) in areas)
        {
            var area = contexts.game.GetEntityWithIdleArea(island, areaIndex);
            if (area is null) continue;
            if (area.hasIdleAreaCurrencyGain && area.idleAreaCurrencyGain.Value == 0) area.ReplaceIdleLastCollected(now);
            area.ReplaceIdleAreaCurrencyGain(Income(contexts, _bonusStructures, island, areaIndex, limitToArea));
        }
    }

    /// <summary>Round-half-even of (bonus levels × 0.05 + 1) × the buildings' incomes, in single precision.</summary>
    public static int Income(Contexts contexts, IGroup<GameEntity> bonusStructures, int island, int area, bool limitToArea)
    {
        var bonusLevels = 0;
        foreach (var structure in bonusStructures)
        {
            var (s, a) = IdleStructures.Position(structure);
            if (s != island || (limitToArea && a != area) || !structure.hasIdleStructureLevel) continue;
            bonusLevels += structure.idleStructureLevel.Value;
        }
        var gain = 0;
        foreach (var building in contexts.game.GetEntitiesWithIdleBuilding(island, area))
        {
            if (building.hasIdleCurrencyGain) gain += building.idleCurrencyGain.Value;
        }
        return IdleInitializeIslandsSystem.RoundHalfEven((bonusLevels * 0.05f + 1f) * gain);
    }

    /// <summary>The income bonus in percent that <paramref name="bonusLevels"/> decoration and island-upgrade levels give.</summary>
    public static int BonusPercent(int bonusLevels) => bonusLevels * 5;
}

/// <summary>The time from which an area can be collected: its last collection plus its cooldown (the short first one after the very first purchase).</summary>
[FilterHas(nameof(GameMatcher.IdleArea))]
public sealed class IdleCollectTimeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleLastCollected.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        foreach (var entity in entities)
        {
            var seconds = game.isIdleFirstCooldown
                ? contexts.config.idle.FirstCollectTime
                : IdleService.GetCollectCooldownSeconds(entity.idleArea.IslandIndex, entity.idleArea.AreaIndex);
            entity.ReplaceIdleCollectTime(entity.idleLastCollected.Value.AddSeconds(seconds));
        }
        game.isIdleFirstCooldown = false;
    }
}

/// <summary>Pays out the coins of the areas collected in this frame and restarts their cooldowns.</summary>
[FilterHas(nameof(GameMatcher.IdleAreaCurrencyGain))]
public sealed class IdleAreaCollectSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private IBackendWallet? _wallet;

    public void Initialize() => _wallet = BackendService.Instance.GetWallet();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleAreaCollect.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var now = TimeService.Instance.UtcNow;
        IdleCollect.Feedback(contexts);
        foreach (var area in entities)
        {
            var amount = area.idleAreaCurrencyGain.Value;
            if (area.hasCurrencySourceWorld) contexts.game.CollectCurrencyAt(IdleService.SoftCurrency, area.currencySourceWorld.Value, amount);
            else if (area.hasCurrencySourceScreen) contexts.game.CollectCurrencyAt(IdleService.SoftCurrency, area.currencySourceScreen.Value, amount);
            else contexts.game.CollectCurrency(IdleService.SoftCurrency, amount);
            IdleCollect.Count(contexts, amount);
            area.ReplaceIdleLastCollected(now);
            var details = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", area.idleArea.IslandIndex, area.idleArea.AreaIndex);
            Tracking.Instance?.TrackCurrencyReceived("idle", amount, (_wallet ?? BackendService.Instance.GetWallet())?.GetBalance(IdleService.SoftCurrency) ?? 0,
                details, CurrencyTrackingExtension.SoftCurrency);
        }
    }
}

/// <summary>What every idle collection does besides paying: one sound and one light haptic per batch, and the counters.</summary>
public static class IdleCollect
{
    public static void Feedback(Contexts contexts)
    {
        if (contexts.config.hasIdleConfig) contexts.PlayGameSound(Assets.LoadAudioClip(contexts.config.idle.SfxCollectArea));
        contexts.app.RequestImpact(ImpactFeedback.Light);
    }

    /// <summary>Adds a payout to the total ever collected and makes it the latest collection.</summary>
    public static void Count(Contexts contexts, int amount)
    {
        var total = contexts.gameState.TotalIdleCollectOrDefault(0);
        contexts.gameState.ReplaceTotalIdleCollect(total + amount);
        contexts.game.ReplaceIdleCollectCurrency(amount);
    }
}

/// <summary>
/// Marks the areas whose coins can be collected now: an income of at least 1 and a collect time strictly past. It
/// sleeps until just past the earliest collect time still to come on the wall clock's alarms (which ring at once when
/// the clock goes back, is replaced or changes its offset), or until an area, its collect time, its income or its
/// mark changes.
/// </summary>
public sealed class IdleReadyToCollectSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _areaEntities = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleArea, GameMatcher.IdleCollectTime));
    private readonly ICollector _changes = contexts.game.CreateCollector(GameMatcher.AnyOf(GameMatcher.IdleArea, GameMatcher.IdleCollectTime,
        GameMatcher.IdleAreaCurrencyGain, GameMatcher.IdleAreaReadyToCollect).AddedOrRemoved());
    private readonly Alarm _next = TimeService.WallAlarms.CreateAlarm();
    private readonly List<GameEntity> _buffer = new();
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_next, (IWakeSignal)_changes);

    public bool IsIdle => true;

    public void Execute()
    {
        var now = TimeService.Instance.UtcNow;
        var next = DateTime.MaxValue;
        foreach (var area in _areaEntities.GetEntities(_buffer))
        {
            var earning = area.hasIdleAreaCurrencyGain && area.idleAreaCurrencyGain.Value >= 1;
            var time = area.idleCollectTime.Value;
            area.isIdleAreaReadyToCollect = earning && time < now;
            if (earning && time >= now && time < next) next = time;
        }
        if (next == DateTime.MaxValue) _next.Cancel();
        else _next.At(TimeService.WallTime(next.AddTicks(1)));
        _changes.ClearCollectedEntities();
    }
}

/// <summary>
/// Keeps one local notification (171) for the moment the next area becomes collectable; none when that moment
/// is less than a minute away or notifications are switched off.
/// </summary>
public sealed class IdleReadyToCollectNotificationsSystem(Contexts contexts) : ReplannedNotificationSystem<GameEntity>(contexts.game, NotificationId)
{
    public const int NotificationId = 171;
    public const string TrackingId = "IdleNotification";
    public static readonly TimeSpan MinimumLead = TimeSpan.FromSeconds(60);

    private readonly IGroup<GameEntity> _readyToCollectEntities = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleCollectTime, GameMatcher.IdleAreaCurrencyGain));
    private readonly List<GameEntity> _readyToCollectBuffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleCollectTime.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasIdleArea && entity.hasIdleCollectTime && entity.hasIdleAreaCurrencyGain && entity.idleAreaCurrencyGain.Value > 0;

    protected override NotificationData? Next()
    {
        var enabled = contexts.config.hasKestrowConfig && contexts.config.kestrow.EnableIdleNotification;
        if (_readyToCollectEntities.count == 0 || !enabled) return null;
        var utcNow = TimeService.Instance.UtcNow;
        DateTime? next = null;
        foreach (var area in _readyToCollectEntities.GetEntities(_readyToCollectBuffer))
        {
            var time = area.idleCollectTime.Value;
            if (time > utcNow && (next is null || time < next)) next = time;
        }
        if (next is not { } due || due - utcNow < MinimumLead) return null;
        var localization = contexts.app.LocalizationOrDefault(null);
        var data = NotificationData.FromKeys(localization, "Idle.Notification.Title", "Idle.Notification.Description");
        data.TrackingId = TrackingId;
        data.DeliveryTime = LocalAt(due);
        return data;
    }
}
