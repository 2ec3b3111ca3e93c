using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.MiniGames.Rewards;
using Kestrow.Services.Analytics;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.UserData.Persisted;
using Platform.Logging;
using Varnix;
using Vexmoor.Ostrane.DailyBonus;
using static global::Kestrow.Features.MiniGames.BoosterJackpot.Model.BoosterJackpotPlaythroughData;
using Kestrow.Features.MiniGames.BoosterJackpot.Model;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Features.MiniGames.Rewards.Model;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Kestrow.Features.MiniGames.BoosterJackpot;

/// <summary>
/// The booster jackpot's game-side logic: its configuration and data, the daily play count with its reset at UTC
/// midnight, the grant of a claimed pot, the end of a run, the stored values and the ready-again notification.
/// The views talk to it only through components: the run's state, and one-entity claim and finish requests.
/// </summary>
public sealed class BoosterJackpotFeature : Feature
{
    public BoosterJackpotFeature(Contexts contexts)
    {
        Add(new LoadBoosterJackpotConfigSystem(contexts));
        Add(new InitializeBoosterJackpotDataSystem(contexts));
        Add(new BoosterJackpotClaimSystem(contexts));
        Add(new BoosterJackpotTrackFinishSystem(contexts));
        Add(new BoosterJackpotFinishSystem(contexts));
        Add(new BoosterJackpotAvailabilityResetSystem(contexts));
        Add(new BoosterJackpotAvailabilityResetDateTimeUserDataSystem(contexts));
        Add(new BoosterJackpotAvailableUserDataSystem(contexts));
        Add(new BoosterJackpotTutorialSeenUserDataSystem(contexts));
        Add(new BoosterJackpotReadyForClaimNotificationSystem(contexts));
    }
}

/// <summary>Puts the shipped "BoosterJackpotConfig" on the Config context; the remote loader refreshes it from there.</summary>
public sealed class LoadBoosterJackpotConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "BoosterJackpotConfig";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(LoadBoosterJackpotConfigSystem));

    public void Initialize() =>
        contexts.config.ReplaceBoosterJackpotConfig(ShippedConfigs.LoadOrDefault<PrefabBoosterJackpotConfig>(ConfigName, Logger));
}

/// <summary>
/// Parses the stages and pool once per game start. A remote text that does not parse is logged and the shipped
/// default applies; a default that does not parse either leaves the jackpot without stages, and its button hidden.
/// </summary>
public sealed class InitializeBoosterJackpotDataSystem(Contexts contexts) : IInitializeSystem
{
    /// <summary>Rewards a run's board needs at the least (see <see cref="BoosterJackpotRules.IsPlayable"/>).</summary>
    public const int MinRewards = 4;

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeBoosterJackpotDataSystem));

    public void Initialize()
    {
        var config = contexts.config.boosterJackpot;
        var remote = !string.IsNullOrWhiteSpace(config.RemoteBoosterJackpotConfig);
        var data = BoosterJackpotDataExtensions.TryParse(config.GetBoosterJackpotConfig())?.Checked(config.RewardsCatalog, remote ? "remote" : "shipped", Logger);
        if (remote && data is not { levels.Length: > 0, rewards.Length: >= MinRewards })
        {
            Logger.Error(data is null ? "The remote booster jackpot data does not parse: the shipped default applies."
                : "The remote booster jackpot data leaves too few stages or rewards for a run: the shipped default applies.");
            data = BoosterJackpotDataExtensions.TryParse(config.DefaultBoosterJackpotConfig.Replace("\\\"", "\""))?.Checked(config.RewardsCatalog, "shipped", Logger);
        }
        if (data is null)
        {
            Logger.Error("The shipped booster jackpot data does not parse: the jackpot has no stages.");
            data = new BoosterJackpotData();
        }
        contexts.game.SetBoosterJackpotData(data);
    }
}

/// <summary>The jackpot can be played: it is switched on and its data has stages and a full pool.</summary>
public static class BoosterJackpotRules
{
    public static bool IsPlayable(Contexts contexts) =>
        contexts.config.hasBoosterJackpotConfig && contexts.config.boosterJackpot.Enabled
        && contexts.game.hasBoosterJackpotData && contexts.game.boosterJackpotData.Value is { levels.Length: > 0, rewards.Length: >= InitializeBoosterJackpotDataSystem.MinRewards };
}

/// <summary>Grants the open run's pot, once per batch of claim requests, without animation; a claim with no run grants nothing.</summary>
public sealed class BoosterJackpotClaimSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    public const string TrackingFeatureName = "booster_jackpot";

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.BoosterJackpotClaimEvent);

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (contexts.game.hasBoosterJackpotPlaythroughData)
        {
            var catalog = contexts.config.boosterJackpot.RewardsCatalog;
            foreach (var (id, amount) in contexts.game.boosterJackpotPlaythroughData.Value.AccumulatedRewards.ToList())
            {
                var reward = catalog.GetRewardById(id).Collectable.Copy();
                reward.TrackingFeatureNameOverride = TrackingFeatureName;
                reward.InitializeFromConfig(new RewardItemConfig { IntValue = amount });
                reward.Collect(contexts, Vector2.Zero, false);
            }
        }
        foreach (var entity in entities) entity.Destroy();
    }
}

/// <summary>Reports how a run ended, before the finish system removes it.</summary>
public sealed class BoosterJackpotTrackFinishSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.BoosterJackpotFinishEvent);

    protected override void Execute(List<GameStateEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasBoosterJackpotPlaythroughData || !game.hasBoosterJackpotData) return;
        var run = game.boosterJackpotPlaythroughData.Value;
        var data = game.boosterJackpotData.Value;
        var stage = Math.Clamp(run.CurrentLevel, 0, Math.Max(0, data.levels.Length - 1));
        var golden = data.levels.Length > 0 && data.IsGolden(stage);
        Tracking.Instance?.TrackBoosterJackpotResult(run.CurrentLevel, golden, run.Result == BoosterJackpotResult.ClaimAndLeave, run.Result);
    }
}

/// <summary>Closes the run and consumes one play: a play counts when its run ends, not when it starts.</summary>
public sealed class BoosterJackpotFinishSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.BoosterJackpotFinishEvent);

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (!contexts.game.hasBoosterJackpotPlaythroughData) return;
        contexts.game.RemoveBoosterJackpotPlaythroughData();
        var left = contexts.gameState.BoosterJackpotAvailableOrDefault(0);
        contexts.gameState.ReplaceBoosterJackpotAvailable(Math.Max(0, left - 1));
    }
}

/// <summary>
/// On the first frame strictly after the stored instant: two plays again, and the next reset at the coming UTC
/// midnight. A stored instant further ahead than one day (a clock that ran ahead and came back) can never have been
/// set by this system, so it is due at once rather than holding the plays back until that date.
/// </summary>
public sealed class BoosterJackpotAvailabilityResetSystem(Contexts contexts) : IExecuteSystem
{
    public const int DailyPlays = 2;

    private static readonly Logger Logger = Log.For(nameof(BoosterJackpotAvailabilityResetSystem));

    public void Execute()
    {
        if (!contexts.config.hasBoosterJackpotConfig || !contexts.config.boosterJackpot.Enabled) return;
        var now = TimeService.Instance.UtcNow;
        var state = contexts.gameState;
        if (state.hasBoosterJackpotAvailabilityResetDateTime && now <= state.boosterJackpotAvailabilityResetDateTime.Value)
        {
            var reset = state.boosterJackpotAvailabilityResetDateTime.Value;
            if (reset - now <= TimeSpan.FromDays(1)) return;
            Logger.Warn($"The booster jackpot's reset {reset:O} is more than a day ahead of now ({now:O}); it is due now.");
        }
        state.ReplaceBoosterJackpotAvailable(DailyPlays);
        state.ReplaceBoosterJackpotAvailabilityResetDateTime(DateTime.SpecifyKind(now.Date.AddDays(1), DateTimeKind.Utc));
    }
}

/// <summary>The reset instant, kept as its tick count in decimal; missing or unreadable text reads as 1970-01-01 UTC.</summary>
public sealed class BoosterJackpotAvailabilityResetDateTimeUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, DateTime>(contexts.gameState,
    PersistedValue.Json(PersistedStore.Preferences, () => contexts.app.activeGameEntity.game.GameName + KeySuffix, DateTime.UnixEpoch,
        v => v.Ticks.ToString(CultureInfo.InvariantCulture), TryParseTicks),
    ContextValue.Value<GameStateEntity, DateTime>(GameStateMatcher.BoosterJackpotAvailabilityResetDateTime, contexts.gameState.TryGetBoosterJackpotAvailabilityResetDateTime,
        v => contexts.gameState.ReplaceBoosterJackpotAvailabilityResetDateTime(v)))
{
    public const string KeySuffix = ".BoosterJackpot.AvailabilityResetDateTime";

    public static bool TryParseTicks(string text, out DateTime value)
    {
        value = DateTime.UnixEpoch;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return false;
        value = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }
}

/// <summary>The plays left today.</summary>
public sealed class BoosterJackpotAvailableUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, int>(contexts.gameState,
    PersistedValue.Int(PersistedStore.Preferences, () => contexts.app.activeGameEntity.game.GameName + KeySuffix),
    ContextValue.Value<GameStateEntity, int>(GameStateMatcher.BoosterJackpotAvailable, contexts.gameState.TryGetBoosterJackpotAvailable,
        v => contexts.gameState.ReplaceBoosterJackpotAvailable(v)))
{
    public const string KeySuffix = ".BoosterJackpot.AvailableCount";
}

/// <summary>Whether the pick-a-card hint has been shown.</summary>
public sealed class BoosterJackpotTutorialSeenUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, () => contexts.app.activeGameEntity.game.GameName + KeySuffix),
    ContextValue.Flag(GameStateMatcher.BoosterJackpotTutorialSeen, () => contexts.gameState.isBoosterJackpotTutorialSeen,
        v => contexts.gameState.isBoosterJackpotTutorialSeen = v))
{
    public const string KeySuffix = ".BoosterJackpot.TutorialSeen";
}

/// <summary>Reschedules notification 400 for the reset instant plus the configured hours whenever the instant moves; only cancels it when the jackpot is off.</summary>
public sealed class BoosterJackpotReadyForClaimNotificationSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    public const int NotificationId = 400;

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.BoosterJackpotAvailabilityResetDateTime);

    protected override void Execute(List<GameStateEntity> entities)
    {
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(NotificationId);
        var config = contexts.config.boosterJackpot;
        if (!config.Enabled) return;
        var due = contexts.gameState.boosterJackpotAvailabilityResetDateTime.Value.AddHours(config.ReadyForClaimNotificationMidnightOffsetHours);
        var texts = contexts.app.Texts();
        var data = new NotificationData
        {
            Id = NotificationId,
            Title = texts[Localization.KeyBoosterJackpotNotificationReadyForClaimTitle],
            Subtitle = texts[Localization.KeyBoosterJackpotNotificationReadyForClaimDescription],
            DeliveryTime = TimeService.Instance.Now + (due - TimeService.Instance.UtcNow),
        };
        notifications.ScheduleNotification(notifications.CreateNotification(data));
    }
}
