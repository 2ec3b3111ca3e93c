using System.Numerics;
using Kestrow.App;
using Kestrow.Levels.Flow.Views;
using Kestrow.Puzzle.Cameras.Systems;
using Kestrow.Services;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.GameUi;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Platform.Core;
using Platform.Logging;
using Platform.UI;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Services.Notifications;

/// <summary>
/// The notification service and the notification permission: the service is created at initialisation, the
/// permission is kept in the App context and the preferences store and checked at every session start, and
/// notifications that fall due while the game runs are shown in the window.
/// </summary>
public sealed class NotificationFeature : Feature
{
    public NotificationFeature(Contexts contexts)
    {
        Add(new InitializeNotificationServiceSystem(contexts));
        Add(new NotificationPermissionUserDataSystem(contexts));
        Add(new CheckNotificationPermissionSystem(contexts));
        Add(new ShowDueNotificationsSystem(contexts));
        Add(new ToastLevelStartSystem(contexts));
    }
}

/// <summary>Creates the service with its manager, taking over what was queued before it existed.</summary>
public sealed class InitializeNotificationServiceSystem : IInitializeSystem
{
    public InitializeNotificationServiceSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
        var service = NotificationService.Create(LocalSdk.DataDirectory);
        service.AdoptPending(NotificationService.Instance);
        NotificationService.Instance = service;
    }
}

/// <summary>The permission: read from "Ostrane.Notification.Permission" (absent until stored) at start, stored (1 or 0) whenever it is set.</summary>
public sealed class NotificationPermissionUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, bool>(contexts.app,
    PersistedValue.Flag(PersistedStore.Preferences, Key, defaultValue: false),
    ContextValue.Kept<AppEntity, bool>(AppMatcher.NotificationPermission, contexts.app.TryGetNotificationPermission,
        v => contexts.app.ReplaceNotificationPermission(v)))
{
    public const string Key = "Ostrane.Notification.Permission";
}

/// <summary>
/// At every session start asks whether notifications are allowed; a changed answer is stored and reported. Once the
/// answer is known, the records queued before the manager existed are scheduled (nothing else schedules them).
/// </summary>
public sealed class CheckNotificationPermissionSystem : DefaultReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;

    public CheckNotificationPermissionSystem(Contexts contexts) : base(contexts.app) => _contexts = contexts;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.SessionStart.Added());

    protected override void Execute(List<AppEntity> entities) => NotificationService.Instance.CheckPermission(OnPermission);

    private void OnPermission(bool granted)
    {
        var app = _contexts.app;
        var changed = !app.hasNotificationPermission || app.notificationPermission.Value != granted;
        if (changed)
        {
            app.ReplaceNotificationPermission(granted);
            Tracking.Instance?.TrackNotificationPermission(granted);
        }
        NotificationService.Instance.SchedulePendingNotifications();
    }
}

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

/// <summary>
/// Where a toast shows: at the top of the screen, except over a level in play, whose HUD holds the top rows. There it
/// takes the highest spot below the HUD's top row and above the menu bar that lies clear, by the HUD's own gap, of
/// every shown HUD part and button and of the parked cars' area; where no such spot is (a tall window whose lot fills
/// the room the HUD leaves), it waits until the level is left or a spot is free.
/// </summary>
public static class ToastPlaces
{
    public static ToastPlace For(Contexts contexts, Platform.Scene.SceneObject? toast, Vector2 size)
    {
        var game = contexts.game;
        if (GameHost.Current is not { } host || toast is null || !game.hasCurrentLevel || !game.hasCamera || game.camera.Value is not { } camera
            || game.gameCanvasEntity is not { hasView: true } canvas || canvas.view.Value.gameObject is not { IsDestroyed: false, ActiveInHierarchy: true }
            || MainMenuViewNew.FindOpen(contexts) is not null)
            return ToastPlace.Top;
        var screen = new Vector2(host.ScreenWidth, host.ScreenHeight);
        var scale = Canvas.ComputeExpandScaleFactor(screen, LevelViewBand.ReferenceResolution);
        var gap = LevelViewBand.GapUnits * scale;
        var bottom = LevelFlowTemplates.BottomButtonsY * scale;
        var window = new RectF(0, bottom, screen.X, screen.Y - LevelViewBand.TopUnits * scale - bottom);

        var obstacles = new List<RectF>();
        ClearSpot.AddHudParts(game, obstacles);
        ClearSpot.AddButtons(host, toast, obstacles);
        var cars = new List<RectF>();
        ClearSpot.AddCars(game, camera, cars);
        // The parked cars as one area: a toast in the middle of the lot would stand where the player drags.
        if (cars.Count > 0) obstacles.Add(cars.Aggregate((a, b) => a.Union(b)));
        for (var i = 0; i < obstacles.Count; i++) obstacles[i] = new RectF(obstacles[i].X - gap, obstacles[i].Y - gap, obstacles[i].Width + 2 * gap, obstacles[i].Height + 2 * gap);

        // From the top of the free band down, centred first, then at each side.
        var step = MathF.Max(4, 16 * scale);
        Span<float> across = [(screen.X - size.X) / 2, gap, screen.X - size.X - gap];
        for (var y = window.YMax - size.Y; y >= window.Y; y -= step)
        {
            foreach (var x in across)
            {
                var spot = new RectF(x, y, size.X, size.Y);
                if (spot.X >= 0 && spot.XMax <= screen.X && !obstacles.Exists(o => o.Overlaps(spot))) return ToastPlace.Spot(spot.Min);
            }
        }
        return ToastPlace.None;
    }
}

/// <summary>Notes when each level comes on, in the host's seconds, for the toasts that keep off a level's start.</summary>
public sealed partial class ToastLevelStartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>The host's unscaled time at the last level start; long ago before the first.</summary>
    [ProcessStatic(Default = -1e9)] public static partial double LevelStartedAt { get; set; }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelStartTimestamp);

    protected override void Execute(List<GameEntity> entities) => LevelStartedAt = GameHost.Current?.Time.UnscaledTime ?? LevelStartedAt;
}

public static class NotificationsTrackingExtension
{
    public static void TrackNotificationPermission(this ITracking tracking, bool granted) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0}({1})", "TrackNotificationPermission", granted)),
            t => t.LogFirebaseEvent(1, "notification_permission", "granted", granted.ToString()));
}
