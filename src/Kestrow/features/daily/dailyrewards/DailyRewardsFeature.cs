using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features;
using Kestrow.Features.Daily.DailyRewards.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Varnix;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow;

/// <summary>
/// The game's daily rewards calendar: the ticket count that picks the calendar asset, the calendar itself, the
/// ready-to-collect notification and the gumball spin after a ticket day.
/// </summary>
public sealed class DailyRewardsFeature : Feature
{
    public DailyRewardsFeature(Contexts contexts)
    {
        Add(new DailyRewardTimesTicketsClaimedUserDataSystem(contexts));
        Add(new InitializeDailyRewardsConfig(contexts));
        Add(new global::Vexmoor.Ostrane.DailyRewards.Systems.DailyRewardsFeature(contexts));
        Add(new DailyRewardReadyToCollectNotificationSystem(contexts));
        Add(new DailyRewardRunGumballMachineSystem(contexts));
    }
}

/// <summary>Coins, credited by the day button itself when the day is claimed.</summary>
public sealed class CoinReward : BaseRewardType
{
    public int Amount { get; set; }

    public override void Reward()
    {
    }
}

/// <summary>The first locked coin car skin, shown on the skin screen; with none left, coins (or a ticket with the gumball machine).</summary>
public sealed class SkinReward : BaseRewardType
{
    public int FallbackAmount { get; set; }

    public override void Reward()
    {
        var contexts = Contexts.sharedInstance;
        var skin = SkinService.GetLockedSkins("Car", SkinUnlockType.Money).OrderBy(s => s.UnlockOrder).FirstOrDefault();
        if (skin is not null)
        {
            if (contexts.game.GetEntityWithSkinId(skin.Id) is { } entity) entity.isSkinUnlocked = true;
            DailyRewardsScreens.OpenSkinScreen(contexts);
            var delay = (contexts.config.hasThemeConfig ? contexts.config.theme.ScreenAnimationDuration : 0.3f) + 0.3f;
            UiTweens.Manager.DelayedCall(delay, () => SkinService.SelectSkin(contexts.game, "Car", skin.Id, ""), ignoreTimeScale: true);
            return;
        }
        if (!DailyRewardsScreens.GumballMachineEnabled(contexts)) contexts.game.CollectCurrency(FallbackAmount);
        else if (contexts.game.GetEntityWithSecondaryCurrencyId(DailyRewardsScreens.TicketCurrency) is { } tickets)
            tickets.ReplaceSecondaryCurrencyAmount(tickets.SecondaryCurrencyAmountOrDefault(0) + 1);
    }
}

/// <summary>Gumball tickets, reported and counted towards the calendar asset with fewer ticket days.</summary>
public sealed class TicketReward : BaseRewardType
{
    public int Amount { get; set; }

    public override void Reward()
    {
        var contexts = Contexts.sharedInstance;
        if (contexts.game.GetEntityWithSecondaryCurrencyId(DailyRewardsScreens.TicketCurrency) is { } tickets)
        {
            var balance = RewardMath.Add(tickets.SecondaryCurrencyAmountOrDefault(0), Amount);
            tickets.ReplaceSecondaryCurrencyAmount(balance);
            Tracking.Instance?.TrackCurrencyReceived("daily_reward", Amount, balance, "tickets", CurrencyTrackingExtension.SoftCurrency);
        }
        if (contexts.gameState.hasDailyRewardTimesTicketsClaimed)
            contexts.gameState.ReplaceDailyRewardTimesTicketsClaimed(contexts.gameState.dailyRewardTimesTicketsClaimed.Value + 1);
    }
}

/// <summary>What the calendar opens besides itself, and the switches it reads.</summary>
public static class DailyRewardsScreens
{
    public const string TicketCurrency = "gacha-ticket";

    public static bool GumballMachineEnabled(Contexts contexts) => SkinScreenView.GumballEnabled(contexts);

    /// <summary>Opens the skin screen when the build has it.</summary>
    public static GameEntity? OpenSkinScreen(Contexts contexts) =>
        ViewTemplates.IsShipped(SkinScreenView.SkinScreenRef) ? contexts.game.CreateGameScreen(SkinScreenView.SkinScreenRef, true) : null;
}

/// <summary>Keeps how many ticket days were granted; from the third on, the calendar with a single ticket day applies.</summary>
public sealed class DailyRewardTimesTicketsClaimedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, int>(contexts.gameState,
    PersistedValue.Int(PersistedStore.Preferences, () => Key),
    ContextValue.Value<GameStateEntity, int>(GameStateMatcher.DailyRewardTimesTicketsClaimed, contexts.gameState.TryGetDailyRewardTimesTicketsClaimed,
        v => contexts.gameState.ReplaceDailyRewardTimesTicketsClaimed(v)))
{
    public static string Key => LevelService.GameName + " DailyReward.MaxStreak";
}

/// <summary>Puts the calendar asset that fits the ticket switch and count on the Config context.</summary>
public sealed class InitializeDailyRewardsConfig(Contexts contexts) : IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeDailyRewardsConfig));

    public void Initialize()
    {
        if (contexts.config.hasDailyRewardsConfig) return;
        contexts.config.ReplaceDailyRewardsConfig(ShippedConfigs.LoadOrDefault<ScriptableDailyRewardsConfig>(AssetName(contexts), Logger));
    }

    public static string AssetName(Contexts contexts)
    {
        var name = LevelService.GameName + " DailyRewardsConfig";
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.TicketsEnabled) return name;
        var claimed = contexts.gameState.DailyRewardTimesTicketsClaimedOrDefault(0);
        return claimed < 3 ? name + " GachaTicket" : name + " GachaTicket OnlyDay7";
    }
}

/// <summary>After a claim, plans the reminder that the next day's reward is ready, a day from now.</summary>
[FilterHas(nameof(GameMatcher.DailyRewardId))]
public sealed class DailyRewardReadyToCollectNotificationSystem(Contexts contexts) : ReplannedNotificationSystem<GameEntity>(contexts.game, NotificationId)
{
    public const int NotificationId = 120;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyRewardCollected);

    protected override NotificationData? Next()
    {
        var utc = TimeService.Instance.UtcNow;
        var next = utc.AddDays(1);
        next = next.AddTicks(-(next.Ticks % TimeSpan.TicksPerSecond));
        var wait = next - utc;
        if (wait < TimeSpan.Zero) return null;
        var texts = contexts.app.Texts();
        var bonus = contexts.config.hasDailyBonusConfig && contexts.config.dailyBonus.Enabled;
        var data = bonus
            ? NotificationData.FromKeys(texts, Localization.KeyDailyBonusNotificationTitle, Localization.KeyDailyBonusNotificationDescription)
            : NotificationData.FromKeys(texts, Localization.KeyDailyRewardNotificationTitle, Localization.KeyDailyRewardNotificationDescription);
        data.TrackingId = "DailyRewardNotification";
        data.DeliveryTime = TimeService.Instance.Now + wait;
        return data;
    }
}

/// <summary>After a ticket day was granted, spins the gumball machine once on the skin screen when the tickets have flown.</summary>
[FilterHas(nameof(GameMatcher.DailyRewardCollected))]
public sealed class DailyRewardRunGumballMachineSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyRewardAwarded);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var day in entities)
        {
            // A day outside the calendar (an id the configuration no longer has) grants no tickets.
            if (!day.hasDailyRewardId || DailyRewardsService.RewardOfDay(contexts, day.dailyRewardId.Value) is not TicketReward) continue;
            var currency = contexts.config.hasCurrencyConfig ? contexts.config.currency : null;
            var delay = currency is null ? 0f : currency.FlyingMoneyDuration - currency.FlyingMoneyDelay;
            UiTweens.Manager.DelayedCall(Math.Max(0f, delay), () =>
            {
                if (DailyRewardsScreens.OpenSkinScreen(contexts) is { } screen) screen.isGumballMachineSpinAutomatically = true;
            }, ignoreTimeScale: true);
            return;
        }
    }
}
