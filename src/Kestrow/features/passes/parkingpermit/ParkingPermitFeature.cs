using System.Globalization;
using Kestrow.App;
using Kestrow.App.Randomness;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Passes.Halloween;
using Kestrow.Features.Passes.Halloween.Views;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Levels.Service;
using Kestrow.Puzzle.Swipe;
using Kestrow.Services.Analytics;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Kestrow.Views.Modal;
using Platform.Logging;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>The permit's stored keys and their reads and writes, all in the preferences store.</summary>
public static class ParkingPermitKeys
{
    public const string End = ParkingPermitConstants.SaveKeyPrefix + "End";
    public const string LastChanceEndDateTime = ParkingPermitConstants.SaveKeyPrefix + "LastChance.EndDateTime";
    public const string PremiumClaimed = ParkingPermitConstants.SaveKeyPrefix + "PremiumClaimed";
    public const string EndTracked = ParkingPermitConstants.SaveKeyPrefix + "EndTracked";
    public const string TokenLevel = ParkingPermitConstants.SaveKeyPrefix + "TokenLevel";
    public const string OfferSeen = ParkingPermitConstants.SaveKeyPrefix + "OfferSeen";
    public const string IntroPopupSeen = ParkingPermitConstants.SaveKeyPrefix + "IntroPopupSeen";

    /// <summary>"ParkingPermit.XmasEvent..MainScreenSeen": the key has two dots, as stored files have it.</summary>
    public const string MainScreenSeen = ParkingPermitConstants.SaveKeyPrefix + ".MainScreenSeen";

    /// <summary>"ParkingPermit.XmasEvent.{type}.Reward.{level}.State", the type as its number.</summary>
    public static string RewardState(PermitType type, int level) =>
        string.Format(CultureInfo.InvariantCulture, ParkingPermitConstants.SaveKeyPrefix + "{0}.Reward.{1}.State", (int)type, level);

    public static Platform.Preferences.IPreferences? Store => GamePreferences.IsInstalled ? GamePreferences.Store : null;

    /// <summary>A stored decimal int64, or none when it is absent or does not parse.</summary>
    public static long? ReadLong(string key)
    {
        if (Store is not { } store || !store.HasKey(key)) return null;
        return long.TryParse(store.GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    public static void WriteLong(string key, long value) => Store?.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static DateTime FromUnixSeconds(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static long ToUnixSeconds(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The run has started on this install (its end is known).</summary>
    public static bool Started(Contexts contexts) => contexts.game.hasParkingPermitBattlePassEnd;
}

/// <summary>The end of the run, in Unix seconds, kept as a decimal text; a text that does not parse counts as never started.</summary>
public sealed class ParkingPermitBattlePassEndUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(ParkingPermitBattlePassEndUserDataSystem));

    public void Initialize()
    {
        if (ParkingPermitKeys.ReadLong(ParkingPermitKeys.End) is { } end) contexts.game.ReplaceParkingPermitBattlePassEnd(end);
        else if (ParkingPermitKeys.Store?.HasKey(ParkingPermitKeys.End) == true) Logger.Warn($"The stored \"{ParkingPermitKeys.End}\" cannot be read: the permit counts as not started.");
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ParkingPermitBattlePassEnd);

    protected override bool Filter(GameEntity entity) => entity.hasParkingPermitBattlePassEnd;

    protected override void Execute(List<GameEntity> entities) => ParkingPermitKeys.WriteLong(ParkingPermitKeys.End, contexts.game.parkingPermitBattlePassEnd.Value);
}

/// <summary>
/// Picks the permit's variant and creates one reward entity per level and row, free first. A variant index
/// outside the list (a remote value, say) is logged and the first variant used.
/// </summary>
public sealed class InitializeParkingPermitSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(InitializeParkingPermitSystem));

    public void Initialize()
    {
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        var variants = config.ParkingPermitConfigVariants;
        if (variants.Count == 0)
        {
            Logger.Error("The game configuration has no parking permit variant: the permit has no levels.");
            config.ParkingPermitConfig = new ParkingPermitConfig();
            return;
        }
        var index = config.ParkingPermitConfigVariant;
        if (index < 0 || index >= variants.Count)
        {
            Logger.Error($"The parking permit variant {index} is not one of the {variants.Count} variants: the first one is used.");
            index = 0;
        }
        var variant = variants[index];
        config.ParkingPermitConfig = variant;
        Create(variant.FreeCollection, PermitType.Free);
        Create(variant.PremiumCollection, PermitType.Premium);
    }

    private void Create(PermitRewardData[] rewards, PermitType type)
    {
        for (var i = 0; i < rewards.Length; i++)
        {
            var entity = contexts.game.CreateEntity();
            entity.AddParkingPermitRewardLevel(i);
            entity.AddParkingPermitType(type);
            entity.AddParkingPermitRewardData(rewards[i]);
        }
    }
}

/// <summary>Premium owned, as 1 or 0.</summary>
public sealed class ParkingPermitPremiumClaimedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, ParkingPermitKeys.PremiumClaimed),
    ContextValue.Flag(GameMatcher.ParkingPermitBattlePassPremiumClaimed, () => contexts.game.isParkingPermitBattlePassPremiumClaimed,
        v => contexts.game.isParkingPermitBattlePassPremiumClaimed = v));

/// <summary>
/// The permit level: restored at start (0 when none is stored), stored whenever it changes once the run has
/// started, so a level a purchase sets after the run is kept too.
/// </summary>
public sealed class ParkingPermitTokenLevelUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => contexts.game.ReplaceTokenLevel(ParkingPermitKeys.Store?.GetInt(ParkingPermitKeys.TokenLevel, 0) ?? 0);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TokenLevel);

    protected override bool Filter(GameEntity entity) => entity.hasTokenLevel && ParkingPermitKeys.Started(contexts);

    protected override void Execute(List<GameEntity> entities) => ParkingPermitKeys.Store?.SetInt(ParkingPermitKeys.TokenLevel, contexts.game.tokenLevel.Value);
}

/// <summary>Flags the next level as ready to take when the tokens held pay for it, while the run lasts; never clears it.</summary>
public sealed class TokenLevelReadySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SecondaryCurrencyAmount);

    protected override bool Filter(GameEntity entity) =>
        contexts.game.isParkingPermitBattlePassAvailable && base.Filter(entity) && entity == contexts.GetTokenEntity();

    protected override void Execute(List<GameEntity> entities)
    {
        if (ParkingPermitUtils.Config(contexts) is not { } config) return;
        if (entities[^1].secondaryCurrencyAmount.Value >= config.PointsAt(ParkingPermitUtils.TokenLevel(contexts))) contexts.game.isParkingPermitLevelAvailable = true;
    }
}

/// <summary>
/// The run's countdown: restored from the stored end at start, counted down by the frame time, and at its end the
/// run closes once (its screens shut, its end reported and marked as reported).
/// </summary>
public sealed class ParkingPermitCooldownSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    public void Initialize()
    {
        var game = contexts.game;
        if (!game.hasParkingPermitBattlePassEnd) return;
        var left = ParkingPermitKeys.FromUnixSeconds(game.parkingPermitBattlePassEnd.Value) - TimeService.Instance.UtcNow;
        if (left.TotalMilliseconds > 0)
        {
            game.isParkingPermitBattlePassAvailable = true;
            game.ReplaceParkingPermitCooldown((float)left.TotalSeconds);
        }
        else if (ParkingPermitKeys.Store?.HasKey(ParkingPermitKeys.EndTracked) != true)
        {
            ProcessEnd(contexts);
        }
    }

    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasParkingPermitCooldown) return;
        var next = game.parkingPermitCooldown.Value - TimeService.Instance.DeltaTime;
        if (next > 0)
        {
            game.ReplaceParkingPermitCooldown(next);
            return;
        }
        game.RemoveParkingPermitCooldown();
        game.isParkingPermitBattlePassAvailable = false;
        ProcessEnd(contexts);
    }

    /// <summary>The run is over: the offer and the main screen close, the end is reported and marked as reported.</summary>
    public static void ProcessEnd(Contexts contexts)
    {
        if (ModalService.Instance is { } modals)
        {
            if (modals.HasModal<HalloweenPassLastChance>()) modals.CloseModal<HalloweenPassLastChance>();
            if (modals.HasModal<ParkingPermitMainScreenView>()) modals.CloseModal<ParkingPermitMainScreenView>();
        }
        var game = contexts.game;
        if (game.hasParkingPermitBattlePassEnd && contexts.config.hasKestrowConfig)
        {
            var config = contexts.config.kestrow;
            var end = game.parkingPermitBattlePassEnd.Value;
            var levels = ParkingPermitUtils.Levels(contexts);
            var status = ParkingPermitUtils.TokenLevel(contexts) + 1 == levels ? "complete" : "incomplete";
            Tracking.Instance?.TrackParkingPermitBattlePassMain(ParkingPermitConstants.EventName, end - config.ParkingPermitDurationSeconds,
                config.ParkingPermitDurationSeconds / 3600, (int)end, levels, status, game.isParkingPermitBattlePassPremiumClaimed);
        }
        if (ParkingPermitKeys.Store is { } store)
        {
            store.SetInt(ParkingPermitKeys.EndTracked, 1);
            GamePreferences.Save();
        }
    }
}

/// <summary>
/// Starts the run once per install when the completed levels reach the start level minus 1 and the permit is on:
/// the end, the countdown and the last-chance end are set and the start is reported.
/// </summary>
public sealed class ParkingPermitStartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        if (!config.ParkingPermitEnabled || game.hasParkingPermitBattlePassEnd) return;
        if (game.completedLevels.Value < config.ParkingPermitStartLevel - 1) return;
        var now = TimeService.Instance.UtcNow;
        var duration = config.ParkingPermitDurationSeconds;
        game.isParkingPermitBattlePassAvailable = true;
        game.ReplaceParkingPermitBattlePassEnd(ParkingPermitKeys.ToUnixSeconds(now.AddSeconds(duration)));
        game.ReplaceParkingPermitCooldown(duration);
        game.ReplaceParkingPermitBattlePassLastChanceEndDateTime(now.AddSeconds((double)duration + config.ParkingPermitLastChanceDurationSeconds));
        Tracking.Instance?.TrackParkingPermitBattlePassMain(ParkingPermitConstants.EventName, ParkingPermitKeys.ToUnixSeconds(now), duration / 3600, -1,
            ParkingPermitUtils.Levels(contexts), "start", game.isParkingPermitBattlePassPremiumClaimed);
    }
}

/// <summary>
/// The claim state of every reward: restored at start, stored on every change once the run has started (a
/// purchase in the last chance included, so a launch after it does not hand the rewards out again).
/// </summary>
public sealed class ParkingPermitRewardStateUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        var store = ParkingPermitKeys.Store;
        foreach (var reward in ParkingPermitUtils.AllRewards(contexts))
        {
            var stored = store?.GetInt(ParkingPermitKeys.RewardState(reward.parkingPermitType.Value, reward.parkingPermitRewardLevel.Value), 0) ?? 0;
            var state = Enum.IsDefined((ParkingPermitRewardState)stored) ? (ParkingPermitRewardState)stored : ParkingPermitRewardState.Unavailable;
            reward.ReplaceParkingPermitRewardState(state);
            reward.isParkingPermitRewardAvailable = state == ParkingPermitRewardState.Available && reward.parkingPermitRewardData.Value.Type != ParkingPermitRewardType.Empty;
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ParkingPermitRewardState);

    protected override bool Filter(GameEntity entity) =>
        ParkingPermitKeys.Started(contexts) && entity.hasParkingPermitRewardLevel && entity.hasParkingPermitRewardState && entity.hasParkingPermitType;

    protected override void Execute(List<GameEntity> entities)
    {
        if (ParkingPermitKeys.Store is not { } store) return;
        foreach (var reward in entities)
            store.SetInt(ParkingPermitKeys.RewardState(reward.parkingPermitType.Value, reward.parkingPermitRewardLevel.Value), (int)reward.parkingPermitRewardState.Value);
    }
}

/// <summary>Each level reached makes its rewards (and those below) claimable in both rows; an empty slot never is.</summary>
public sealed class ParkingPermitRewardAvailableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TokenLevel.Added(), GameMatcher.ParkingPermitBattlePassAvailable.Added());

    protected override bool Filter(GameEntity entity) => contexts.game.isParkingPermitBattlePassAvailable && contexts.game.hasTokenLevel;

    protected override void Execute(List<GameEntity> entities) => MakeAvailable(contexts);

    public static void MakeAvailable(Contexts contexts)
    {
        var level = ParkingPermitUtils.TokenLevel(contexts);
        foreach (var reward in ParkingPermitUtils.AllRewards(contexts))
        {
            if (reward.parkingPermitRewardLevel.Value > level || ParkingPermitUtils.State(reward) != ParkingPermitRewardState.Unavailable) continue;
            if (reward.parkingPermitRewardData.Value.Type == ParkingPermitRewardType.Empty) continue;
            reward.ReplaceParkingPermitRewardState(ParkingPermitRewardState.Available);
            reward.isParkingPermitRewardAvailable = true;
        }
    }
}

/// <summary>The last chance is open after the run while the clock is before its end; written every frame.</summary>
public sealed class ParkingPermitBattlePassLastChanceAvailableSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var game = contexts.game;
        var open = !game.isParkingPermitBattlePassAvailable && game.hasParkingPermitBattlePassLastChanceEndDateTime
            && TimeService.Instance.UtcNow < game.parkingPermitBattlePassLastChanceEndDateTime.Value;
        if (game.isParkingPermitBattlePassLastChanceAvailable != open) game.isParkingPermitBattlePassLastChanceAvailable = open;
    }
}

/// <summary>The end of the last chance as UTC ticks; a missing or unreadable one is the Unix epoch, which opens no last chance.</summary>
public sealed class ParkingPermitBattlePassLastChanceEndDateTimeUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        var ticks = ParkingPermitKeys.ReadLong(ParkingPermitKeys.LastChanceEndDateTime);
        var value = ticks is { } t && t >= DateTime.MinValue.Ticks && t <= DateTime.MaxValue.Ticks ? new DateTime(t, DateTimeKind.Utc) : DateTime.UnixEpoch;
        contexts.game.ReplaceParkingPermitBattlePassLastChanceEndDateTime(value);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ParkingPermitBattlePassLastChanceEndDateTime);

    protected override bool Filter(GameEntity entity) => entity.hasParkingPermitBattlePassLastChanceEndDateTime;

    protected override void Execute(List<GameEntity> entities)
    {
        // The start-up's own epoch placeholder is not written: only a real last chance is stored.
        var value = contexts.game.parkingPermitBattlePassLastChanceEndDateTime.Value;
        if (value != DateTime.UnixEpoch || ParkingPermitKeys.Store?.HasKey(ParkingPermitKeys.LastChanceEndDateTime) == true)
            ParkingPermitKeys.WriteLong(ParkingPermitKeys.LastChanceEndDateTime, value.Ticks);
    }
}

/// <summary>
/// The tokens the main-track level just completed pays the running battle pass, drawn from its range with a
/// generator seeded by the completed levels, so the same level always pays the same. The level-complete popup's
/// token line hands them to the pass when it closes; tokens still held when the next level starts (a popup without
/// that line) are handed over then, so every completed level pays once.
/// </summary>
public sealed class LevelCompleteTokensSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.Added(), GameMatcher.LevelComplete.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isLevelComplete && game.CurrentLevelType() is LevelService.Normal or "Boss"
            && contexts.battlePass.TokensOnLevelCompleteEnabled() && contexts.battlePass.GetFirstActiveBattlePassWithLevelCompleteAsTokenSource() is { } pass)
        {
            var config = pass.battlePassConfig.Value;
            var min = config.TokenFromLevelComplete;
            var max = Math.Max(min, config.TokenFromLevelCompleteMax);
            var random = new RandomService(game.CompletedLevelsOrDefault(0));
            game.ReplaceLevelEndToken(random.Int(min, max + 1));
        }
        else if (game.hasLevelEndToken)
        {
            LevelEndTokens.HandOver(contexts);
        }
    }
}

/// <summary>Each time the run becomes available: its four notifications are cancelled and scheduled again from its end.</summary>
public sealed class HalloweenPassNotificationsSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    public static readonly (int Id, string Title, string Body)[] Notifications =
    [
        (600, "HalloweenPass.Notification.TwoDaysSinceStarted.Title", "HalloweenPass.Notification.TwoDaysSinceStarted.Body"),
        (601, "HalloweenPass.Notification.TwoDaysRemaining.Title", "HalloweenPass.Notification.TwoDaysRemaining.Body"),
        (602, "HalloweenPass.Notification.TwelveHoursRemaining.Title", "HalloweenPass.Notification.TwelveHoursRemaining.Body"),
        (603, "HalloweenPass.Notification.LastChance.Title", "HalloweenPass.Notification.LastChance.Body"),
    ];

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ParkingPermitBattlePassAvailable.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var service = NotificationService.Instance;
        foreach (var n in Notifications) service.CancelNotification(n.Id);
        if (!contexts.game.hasParkingPermitBattlePassEnd || !contexts.config.hasKestrowConfig) return;
        var end = ParkingPermitKeys.FromUnixSeconds(contexts.game.parkingPermitBattlePassEnd.Value);
        var start = end.AddSeconds(-contexts.config.kestrow.ParkingPermitDurationSeconds);
        DateTime[] times = [start.AddDays(2), end.AddHours(-48), end.AddHours(-12), end.AddHours(12)];
        var texts = contexts.app.Texts();
        for (var i = 0; i < Notifications.Length; i++)
        {
            var (id, title, body) = Notifications[i];
            var notification = service.CreateNotification(new NotificationData { Id = id, Title = texts[title], Body = texts[body], DeliveryTime = times[i] });
            service.ScheduleNotification(notification);
        }
    }
}

/// <summary>
/// A completed normal or boss level pays the permit tokens, drawn from the variant's level range with a generator
/// seeded by the completed levels, while the permit takes them.
/// </summary>
public sealed class ParkingPermitLevelCompleteTokensSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string Source = "parking_permit_level_complete";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.CurrentLevelType() is not (LevelService.Normal or "Boss") || ParkingPermitUtils.Config(contexts) is not { } config) return;
        ParkingPermitTokens.Grant(contexts, TokensFor(contexts, config), Source);
    }

    /// <summary>The tokens of the level just completed: the same for the same number of completed levels.</summary>
    public static int TokensFor(Contexts contexts, ParkingPermitConfig config)
    {
        var boss = contexts.game.CurrentLevelType() == "Boss";
        var min = boss ? config.TokenFromBossLevelCompleteMin : config.TokenFromLevelCompleteMin;
        var max = Math.Max(min, boss ? config.TokenFromBossLevelCompleteMax : config.TokenFromLevelCompleteMax);
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        return new RandomService(completed).Int(min, max + 1);
    }
}
