using Kestrow.App;
using Kestrow.Features;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.Views.Menus;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow;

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

    /// <summary>The next day's reward ready opens its calendar (or the daily bonus) over the main menu, as its button there does.</summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 500)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("DailyReward", MenuBarTab.Home, null, NotificationId) { Place = c => { global::Kestrow.Features.Daily.Views.DailyEntryButton.Open(c); return true; } });
}
