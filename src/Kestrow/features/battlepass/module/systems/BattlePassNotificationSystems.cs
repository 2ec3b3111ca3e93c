using Kestrow.App;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services.Notifications;
using Kestrow.Views.Modal;
using Varnix;
using Vexmoor.Utils.Extensions;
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
}

/// <summary>Buying the premium track cancels the pass's notifications marked so.</summary>
public sealed class BattlePassNotificationsCancelOnIAPBuySystem(Contexts contexts) : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) =>
        context.CreateCollector(BattlePassMatcher.BattlePassGetAllRewardsIapPurchased.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities)
        {
            if (!pass.isBattlePass || !pass.isBattlePassGetAllRewardsIapPurchased) continue;
            foreach (var n in pass.battlePassConfig.Value.BattlePassThemeConfiguration.NotificationsList)
                if (n.CancelIfPlayerPurchasesInApp) NotificationService.Instance.CancelNotification(n.ID);
        }
    }
}

/// <summary>
/// At start-up, for each pass whose main screen was never seen and whose intro popup never opened: the
/// completed-levels count at which its intro popup is due.
/// </summary>
public sealed class BattlePassSetIntroPopupShowLevelSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    /// <summary>
    /// "{id}_WasIntroPopupShownKey": the intro popup opened once by itself. A player who closed it with its X or
    /// Escape has been told of the pass; it is not pushed on them again at every launch (the pass button still opens it).
    /// </summary>
    public const string WasIntroPopupShownKey = "{0}_WasIntroPopupShownKey";

    public static string GetKey(string battlePassId) => string.Format(WasIntroPopupShownKey, battlePassId);

    public static bool WasShown(BattlePassEntity pass) => pass.hasBattlePassId && BattlePassPrefs.Store.GetBool(GetKey(pass.battlePassId.Value), false);

    public static void MarkShown(BattlePassEntity pass)
    {
        if (pass.hasBattlePassId) BattlePassPrefs.Store.SetBool(GetKey(pass.battlePassId.Value), true);
    }

    public static void ClearAll()
    {
        foreach (var pass in Contexts.sharedInstance.battlePass.GetAllBattlePasses()) BattlePassPrefs.Store.DeleteKey(GetKey(pass.battlePassId.Value));
    }

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePass.Added());

    protected override bool Filter(BattlePassEntity entity) =>
        base.Filter(entity) && entity.hasBattlePassConfig && !entity.isBattlePassScreenSeen && !WasShown(entity);

    protected override void Execute(List<BattlePassEntity> entities)
    {
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        foreach (var pass in entities)
        {
            var config = pass.battlePassConfig.Value;
            pass.ReplaceBattlePassIntroPopupShowLevel(DueLevel(completed, config));
        }
    }

    public static int DueLevel(int completed, IBattlePassConfig config) =>
        Math.Max(completed + config.BattlePassIntroPopupShowLevelOffset + 1, config.BattlePassStartLevel);
}

/// <summary>Opens a running pass's intro popup once its due level is reached, never over another modal; once per start-up.</summary>
public sealed class BattlePassIntroPopupShowOnMainScreenSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<BattlePassEntity> _due = contexts.battlePass.GetGroup(BattlePassMatcher
        .AllOf(BattlePassMatcher.BattlePass, BattlePassMatcher.BattlePassActive, BattlePassMatcher.BattlePassIntroPopupShowLevel)
        .NoneOf(BattlePassMatcher.BattlePassScreenSeen, BattlePassMatcher.BattlePassDestroyed));

    public IWakeSignal WakeSignal => _due;

    /// <summary>No pass waits for its intro.</summary>
    public bool IsIdle => _due.count == 0;

    private readonly List<BattlePassEntity> _buffer = new();

    public void Execute()
    {
        if (_due.count == 0 || ModalService.Instance is not { } modals || modals.HasAnyModalUi()) return;
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        foreach (var pass in _due.GetEntities(_buffer))
        {
            if (completed + 1 < pass.battlePassIntroPopupShowLevel.Value) continue;
            BattlePassService.ShowIntroPopup(pass);
            pass.RemoveBattlePassIntroPopupShowLevel();
            BattlePassSetIntroPopupShowLevelSystem.MarkShown(pass);
        }
    }
}

/// <summary>"{id}_WasMainScreenSeenKey": the pass's main screen was shown; set by the screen, never cleared.</summary>
public sealed class BattlePassSetIsMainScreenSeenSystem(Contexts contexts) : BattlePassKeptFlagSystem(contexts, WasMainScreenSeenKey, BattlePassMatcher.BattlePassScreenSeen)
{
    public const string WasMainScreenSeenKey = "{0}_WasMainScreenSeenKey";

    public static string GetKey(string battlePassId) => KeyOf(WasMainScreenSeenKey, battlePassId);

    public static void ClearAll() => ClearAll(WasMainScreenSeenKey);
}

/// <summary>"{id}_WasLastChanceSeenKey": the last-chance offer was shown; set by the offer popup, never cleared.</summary>
public sealed class BattlePassSetIsLastChanceSeenSystem(Contexts contexts) : BattlePassKeptFlagSystem(contexts, WasLastChanceSeenKey, BattlePassMatcher.BattlePassLastChanceSeen)
{
    public const string WasLastChanceSeenKey = "{0}_WasLastChanceSeenKey";
}
