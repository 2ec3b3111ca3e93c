using Kestrow.App;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.Views.Menus;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>Plans notification 130 for the end of the shortest countdown whenever a new unlock time is set.</summary>
public sealed class QuestReadyToCollectNotificationSystem(Contexts contexts) : ReplannedNotificationSystem<GameEntity>(contexts.game, NotificationId)
{
    public const int NotificationId = 130;

    /// <summary>
    /// How far a track's countdown may still run when the notification falls due and count as over: the countdown
    /// follows frame time, the notification the wall clock, so the two end a moment apart.
    /// </summary>
    public const float ReadySlackSeconds = 60f;

    /// <summary>Whether a track has finished its quest and its wait is over (or all but over): what the notification tells.</summary>
    public static bool AnyTrackReady(Contexts contexts)
    {
        foreach (var track in contexts.game.GetGroup(GameMatcher.QuestData).GetEntities())
        {
            if (track.isQuestCompleted && (!track.hasQuestCooldown || track.questCooldown.Value <= ReadySlackSeconds)) return true;
        }
        return false;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestUnlockTime);

    private readonly IGroup<GameEntity> _cooldowns = contexts.game.GetGroup(GameMatcher.QuestCooldown);
    private readonly List<GameEntity> _buffer = new();

    /// <summary>Due when the shortest countdown ends; none while a countdown has run past its end (a skip without the timer).</summary>
    protected override NotificationData? Next()
    {
        _cooldowns.GetEntities(_buffer);
        if (_buffer.Count == 0) return null;
        var m = float.PositiveInfinity;
        foreach (var track in _buffer) m = Math.Min(m, track.questCooldown.Value);
        var now = TimeService.Instance.Now;
        var utc = TimeService.Instance.UtcNow;
        var d = utc.AddSeconds(m) - utc;
        if (d < TimeSpan.Zero) return null;
        var texts = contexts.app.Texts();
        return new NotificationData
        {
            Title = texts.QuestNotificationTitle, Body = texts.QuestNotificationDescription, TrackingId = "QuestReadyToCollectNotification", DeliveryTime = now + d,
        };
    }

    /// <summary>
    /// A track whose wait is over takes its next quest at the next level won, so the click leads to the level; told
    /// only while a track still waits for it.
    /// </summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 600)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("QuestTracks", MenuBarTab.None, null, NotificationId) { ToLevel = true, Holds = AnyTrackReady });
}
