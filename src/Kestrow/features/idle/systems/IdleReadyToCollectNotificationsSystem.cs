/*
 * Plans the reminder for the next area to collect. A collect time change on an area with a
 * positive income sets off a new plan, and Next builds the notification or returns null for none.
 * Next looks through the whole group rather than the changed areas, since the earliest time may
 * belong to another one.
 */
using Kestrow.App;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.Views.Menus;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Idle.Systems;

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
        // The config's presence is tested first, so a missing config counts as switched off and is
        // not read.
        var enabled = contexts.config.hasKestrowConfig && contexts.config.kestrow.EnableIdleNotification;
        if (_readyToCollectEntities.count == 0 || !enabled) return null;
        var utcNow = TimeService.Instance.UtcNow;
        DateTime? next = null;
        foreach (var area in _readyToCollectEntities.GetEntities(_readyToCollectBuffer))
        {
            var time = area.idleCollectTime.Value;
            // Times at or before now are passed over: at 12:00, the times 11:50, 12:30 and 12:10
            // give 12:10.
            if (time > utcNow && (next is null || time < next)) next = time;
        }
        // Just the earliest time is tested: areas due in 30 seconds and in 10 minutes give null,
        // not the later one. A lead of exactly 60 seconds passes.
        if (next is not { } due || due - utcNow < MinimumLead) return null;
        var localization = contexts.app.LocalizationOrDefault(null);
        var data = NotificationData.FromKeys(localization, Localization.KeyIdleNotificationTitle, Localization.KeyIdleNotificationDescription);
        data.TrackingId = TrackingId;
        data.DeliveryTime = LocalAt(due);
        return data;
    }

    /// <summary>An area of the idle island ready to collect opens the island.</summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 100)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("IdleReady", MenuBarTab.Idle, null, NotificationId));
}
