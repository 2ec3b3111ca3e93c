using Kestrow.App;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Platform.Core;
using Platform.Logging;
using Varnix;

namespace Kestrow.Services.Notifications;

/// <summary>
/// Shows each notification that falls due, as a toast in the window, once the game is up and while it is not paused.
/// It sleeps until the next delivery time on the wall clock's alarms (which ring at once when the clock goes back,
/// is replaced or changes its offset, so a local time is read again then), until the manager schedules a
/// notification, or until the game becomes ready or is paused or resumed; while a notification's tile waits for its hub
/// it runs every frame. The manager it listens to is the current one at each run (the service is replaced only at
/// initialisation, before the first run).
/// </summary>
public sealed class ShowDueNotificationsSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private static readonly Logger Logger = Log.For(nameof(ShowDueNotificationsSystem));

    private readonly NotificationTargets.Pending _pending = new();
    private readonly Alarm _next = TimeService.WallAlarms.CreateAlarm();
    private readonly ICollector _app = contexts.app.CreateCollector(AppMatcher.AnyOf(AppMatcher.GameReady, AppMatcher.AppPaused).AddedOrRemoved());
    private readonly PostedWake _wake = TimeService.Alarms.CreatePostedWake(Environment.CurrentManagedThreadId);
    private LocalNotificationsManager? _manager;
    private NotificationToastScreen? _screen;
    private bool _launchOpened;
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_next, _wake, (IWakeSignal)_app);

    public bool IsIdle => !_pending.IsWaiting;

    public void Execute()
    {
        _app.ClearCollectedEntities();
        var manager = NotificationService.Instance.Manager;
        if (!ReferenceEquals(manager, _manager))
        {
            if (_manager is not null) _manager.Scheduled -= _wake.Raise;
            if (manager is not null) manager.Scheduled += _wake.Raise;
            _manager = manager;
        }
        _next.Cancel();
        if (!contexts.app.isGameReady || contexts.app.isAppPaused) return;
        _pending.Update(contexts);
        if (!_launchOpened)
        {
            // A launch by a notification opens its place once the game is up, as a click on its toast does later.
            _launchOpened = true;
            if (manager?.LastNotification is { } launch) _pending.Open(contexts, launch);
        }
        var time = TimeService.Instance;
        var due = NotificationService.Instance.TakeDue(time.Now);
        if (manager?.NextDelivery() is { } next) _next.At(TimeService.WallTime(time.UtcNow + (next - time.Now)));
        if (due.Count == 0) return;
        _screen ??= NotificationToastScreen.CreateForRunningHost(OnOpened, () => ToastsWait(contexts), () => CalmOpenings.Instance?.Busy == true,
            size => ToastPlaces.For(contexts, _screen?.SceneObject, size));
        foreach (var notification in due)
        {
            if (NotificationTargets.For(contexts, notification) is { Holds: { } holds } target && !holds(contexts))
            {
                Logger.Info($"Notification {target.Name} fell due, but what it tells no longer holds; it is not shown.");
                continue;
            }
            Logger.Info($"Notification {notification.Id?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "(no id)"} is due: \"{notification.Title}\".");
            _screen?.Enqueue(notification);
        }
    }

    /// <summary>
    /// Whether toasts wait now: while a popup is up, while a screen with a header of its own is open (any screen but the
    /// main menu, such as the challenges with their close button at the top), and for <see cref="LevelStartSeconds"/>
    /// after a level comes on, while the level's HUD comes in under the place a toast drops to.
    /// </summary>
    public static bool ToastsWait(Contexts contexts) => PopupUp(contexts) || ScreenUp(contexts) || LevelJustStarted(contexts);

    /// <summary>How long after a level comes on a toast keeps off it.</summary>
    public const float LevelStartSeconds = 3f;

    /// <summary>Whether a popup is up (a screen such as the main menu is none).</summary>
    public static bool PopupUp(Contexts contexts) =>
        contexts.app.AnyOpen(ModalCategory.Popup) || contexts.app.AnyOpen(ModalCategory.ModalPopup);

    /// <summary>Whether a screen other than the main menu is open, not counting views kept out of the modals (the menu bar).</summary>
    public static bool ScreenUp(Contexts contexts) =>
        contexts.app.GetEntityWithModalStack(ModalCategory.Screen)?.modalStack.Value is { } screens
        && screens.Any(e => e is { isEnabled: true, isDestroyed: false, isIgnoreModal: false, hasView: true } && e.view.Value is not MainMenuViewNew);

    /// <summary>Whether the level on the lot came on under <see cref="LevelStartSeconds"/> ago, in the host's seconds of play.</summary>
    public static bool LevelJustStarted(Contexts contexts) =>
        GameHost.Current is { } host && host.Time.UnscaledTime - ToastLevelStartSystem.LevelStartedAt < LevelStartSeconds;

    private void OnOpened(LocalNotification notification)
    {
        Logger.Info($"The player opened notification {notification.Id?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "(no id)"} ({notification.Data}).");
        NotificationService.Instance.Manager?.Open(notification);
        _pending.Open(contexts, notification);
        // A click comes between runs: a tile now waiting for its hub needs the runs of the frames to come.
        if (_pending.IsWaiting) _wake.Raise();
    }
}
