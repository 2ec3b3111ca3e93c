using Kestrow.App;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services.Notifications;
using Kestrow.Views.Menus;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// The theme's notifications of a pass: scheduled in the frame the pass starts, and those marked so cancelled once
/// the player comes back later than their hours into the pass.
/// </summary>
public sealed class BattlePassNotificationsSystem(Contexts contexts) : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassActive.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities)
        {
            if (!pass.isBattlePass || !pass.battlePassConfig.Value.NotificationsEnabled) continue;
            if (pass.isBattlePassFirstActivation) CreateInitialNotifications(pass);
            UpdateNotifications(pass);
        }
    }

    public void CreateInitialNotifications(BattlePassEntity pass)
    {
        var config = pass.battlePassConfig.Value;
        var duration = TimeSpan.FromSeconds(config.DurationSeconds);
        foreach (var n in config.BattlePassThemeConfiguration.NotificationsList)
        {
            if (n.IsRelatedToTheLastChance && !config.LastChanceEnabled) continue;
            if (NotificationService.Instance.CreateNotification(pass.battlePassId.Value + "_" + n.TrackingID) is not { } notification) continue;
            notification.Id = n.ID;
            notification.Title = Text(n.TitleKey);
            notification.Body = Text(n.BodyKey);
            notification.TitleKey = n.TitleKey;
            notification.BodyKey = n.BodyKey;
            notification.DeliveryTime = DeliveryTime(config, n, TimeService.Instance.Now, duration);
            NotificationService.Instance.ScheduleNotification(notification);
        }
    }

    /// <summary>When a notification is due: counted back from the end (of the last chance, for its notifications), or on from now.</summary>
    public static DateTime DeliveryTime(IBattlePassConfig config, BattlePassNotifications n, DateTime now, TimeSpan duration)
    {
        if (!n.TimeIsCalculatedBySubtractingToTheEndDate) return now.AddHours(n.DeliveryTimeInHours);
        var end = now + duration;
        if (n.IsRelatedToTheLastChance) end = end.AddSeconds(config.LastChanceDurationSeconds);
        return end.AddHours(-n.DeliveryTimeInHours);
    }

    public void UpdateNotifications(BattlePassEntity pass)
    {
        var config = pass.battlePassConfig.Value;
        var passed = TimeSpan.FromSeconds(config.DurationSeconds - pass.BattlePassCountdownOrDefault(0)).TotalHours;
        foreach (var n in config.BattlePassThemeConfiguration.NotificationsList)
            if (n.CancelIfPlayerOpensAppInHours > 0 && passed > n.CancelIfPlayerOpensAppInHours) NotificationService.Instance.CancelNotification(n.ID);
    }

    private string Text(string key) => contexts.app.hasLocalization ? contexts.app.localization.value[key] : key;

    /// <summary>Each pass's notifications, their ids from its configuration (every loaded pass's, in the passes' order), open the hub's tile of the running pass.</summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 1200)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("BattlePass", MenuBarTab.Events, global::Kestrow.Features.Passes.Views.SeasonalPassHubTiles.BattlePass)
        {
            ConfiguredIds = game => game.battlePass.GetAllBattlePasses().Where(p => p.hasBattlePassConfig)
                .SelectMany(p => p.battlePassConfig.Value.BattlePassThemeConfiguration.NotificationsList.Select(n => n.ID)),
        });
}
