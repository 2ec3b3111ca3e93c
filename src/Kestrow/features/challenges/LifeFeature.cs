using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Challenges.Model;
using Kestrow.Services.Notifications;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>
/// Lives for challenge plays: loaded at start (crediting the time away), stored on every change, recharged one at a
/// time while playing and while away, with the next-life and lives-full notifications.
/// </summary>
public sealed class LifeFeature : Feature
{
    public LifeFeature(Contexts contexts)
    {
        Add(new LifeUserDataLoadedSystem(contexts));
        Add(new LifeUserDataSystem(contexts));
        Add(new LifeEarnSystem(contexts));
        Add(new LifeTimerSystem(contexts));
        Add(new LifeReadyNotificationSystem(contexts));
        Add(new AppPauseSystem(contexts));
        Add(new AppPauseRemovedSystem(contexts));
    }
}

/// <summary>The life rules shared by the start-up load and the return from the background.</summary>
public static class LifeService
{
    /// <summary>The stored form of the last-play date: invariant round-trip text in UTC.</summary>
    public const string DateFormat = "o";

    private static readonly Logger Logger = Log.For(nameof(LifeService));

    public static int RechargeSeconds(Contexts contexts) => contexts.config.hasChallengeConfig ? Math.Max(contexts.config.challenge.RechargeSeconds, 1) : 1800;

    public static int MaxLives(Contexts contexts) => contexts.config.hasChallengeConfig ? Math.Max(contexts.config.challenge.MaxLifeAmount, 1) : 5;

    public static string FormatDate(DateTime utc) => utc.ToUniversalTime().ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// A stored last-play date: the invariant form, or the older text in the device culture's general format (read as
    /// UTC). Text that is neither is logged and reads as none.
    /// </summary>
    public static DateTime? ParseDate(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
            return Platform.Core.StoredTime.Kept(date.ToUniversalTime(), "The last play date");
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out date))
            return Platform.Core.StoredTime.Kept(date, "The last play date");
        Logger.Warn($"The last play date \"{text}\" cannot be read: no time away is credited.");
        return null;
    }

    /// <summary>The stored last-play date, when one is stored and readable.</summary>
    public static DateTime? StoredDate(IBackendUserData userData) =>
        userData.HasKey(ChallengesService.LifeLastPlayDateKey) ? ParseDate(userData.GetString(ChallengesService.LifeLastPlayDateKey)) : null;

    /// <summary>
    /// Credits the time away since the stored date to <paramref name="lives"/> with <paramref name="secondsLeft"/> on
    /// the timer at that date: the running period ends first, then one life per full period, and the timer keeps
    /// what is left of the period under way. At the maximum the date is deleted and no timer runs. A date in the
    /// future credits nothing. False when nothing was credited.
    /// </summary>
    public static bool CreditAbsence(Contexts contexts, IBackendUserData userData, int lives, float secondsLeft)
    {
        if (StoredDate(userData) is not { } date) return false;
        var now = TimeService.Instance.UtcNow;
        if (now < date) return false;
        var recharge = RechargeSeconds(contexts);
        var max = MaxLives(contexts);
        var (earned, timer) = Credit((now - date).TotalSeconds, secondsLeft, recharge);
        var game = contexts.game;
        if (lives + earned < max)
        {
            game.ReplaceLife(lives + earned);
            game.ReplaceLifeTimer(timer);
            return true;
        }
        userData.DeleteKey(ChallengesService.LifeLastPlayDateKey);
        game.ReplaceLife(Math.Max(lives, max));
        if (game.hasLifeTimer) game.RemoveLifeTimer();
        return true;
    }

    /// <summary>Lives earned and the seconds left on the timer after <paramref name="elapsed"/> seconds away.</summary>
    public static (int Earned, float Timer) Credit(double elapsed, float secondsLeft, int recharge)
    {
        if (elapsed < secondsLeft) return (0, (float)(secondsLeft - elapsed));
        var rest = elapsed - Math.Max(secondsLeft, 0);
        var periods = Math.Floor(rest / recharge);
        var earned = (int)Math.Min(1 + periods, int.MaxValue / 2);
        return (earned, (float)(recharge - (rest - periods * recharge)));
    }
}

/// <summary>Loads the lives at start and after a cloud save: the stored count (the maximum for a new player) plus the time away.</summary>
public sealed class LifeUserDataLoadedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded);

    public void Initialize()
    {
        BackendService.Instance.GetUserData()?.SetDefaultInt(ChallengesService.LifeKey, LifeService.MaxLives(contexts));
        LoadLives();
    }

    protected override void Execute(List<AppEntity> entities) => LoadLives();

    public void LoadLives()
    {
        if (BackendService.Instance.GetUserData() is not { } userData) return;
        var stored = userData.GetInt(ChallengesService.LifeKey);
        if (stored >= LifeService.MaxLives(contexts)) userData.DeleteKey(ChallengesService.LifeLastPlayDateKey);
        var seconds = userData.GetFloat(ChallengesService.LifeLastKnownSecondsKey);
        if (!LifeService.CreditAbsence(contexts, userData, stored, seconds)) contexts.game.ReplaceLife(stored);
    }
}

/// <summary>Stores every change of the lives; a spent life below the maximum starts a full recharge when none runs.</summary>
public sealed partial class LifeUserDataSystem
{
    protected override void Written(int lives)
    {
        if (lives < LifeService.MaxLives(contexts) && !contexts.game.hasLifeTimer) contexts.game.ReplaceLifeTimer(LifeService.RechargeSeconds(contexts));
    }
}

/// <summary>A timer run out grants a life and starts the next period, or stops at the maximum.</summary>
public sealed class LifeEarnSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LifeTimer);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasLifeTimer || game.lifeTimer.Value > 0) return;
        var lives = game.LifeOrDefault(0) + 1;
        game.ReplaceLife(lives);
        if (lives < LifeService.MaxLives(contexts)) game.ReplaceLifeTimer(LifeService.RechargeSeconds(contexts));
        else game.RemoveLifeTimer();
    }
}

/// <summary>
/// Counts the recharge down every frame while one runs (its exact time is what a pause or quit stores), and sleeps
/// while none does.
/// </summary>
public sealed class LifeTimerSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _timer = contexts.game.GetGroup(GameMatcher.LifeTimer);

    public IWakeSignal WakeSignal => _timer;

    public bool IsIdle => _timer.count == 0;

    public void Execute()
    {
        var game = contexts.game;
        if (game.hasLifeTimer) game.ReplaceLifeTimer(Math.Max(game.lifeTimer.Value - TimeService.Instance.DeltaTime, 0));
    }
}

/// <summary>
/// Keeps the lives notifications: 151 when the lives will be full (whole periods from now), and 150 for the next life
/// when more than one is missing. None at the maximum.
/// </summary>
public sealed class LifeReadyNotificationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const int NextLifeId = 150;
    public const int LivesFullId = 151;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Life);

    protected override void Execute(List<GameEntity> entities)
    {
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(NextLifeId);
        notifications.CancelNotification(LivesFullId);
        var game = contexts.game;
        var max = LifeService.MaxLives(contexts);
        var lives = game.life.Value;
        if (lives >= max) return;
        var texts = contexts.app.LocalizationOrDefault(null);
        var now = TimeService.Instance.Now;
        var recharge = LifeService.RechargeSeconds(contexts);
        notifications.ScheduleNotification(notifications.CreateNotification(new NotificationData
        {
            Id = LivesFullId,
            Title = texts?["Life.Full.Notification.Title"] ?? "Life.Full.Notification.Title",
            Body = texts?["Life.Full.Notification.Description"] ?? "Life.Full.Notification.Description",
            TrackingId = "LifeFullNotification",
            DeliveryTime = now.AddSeconds((double)recharge * (max - lives)),
        }));
        if (lives + 1 >= max) return;
        notifications.ScheduleNotification(notifications.CreateNotification(new NotificationData
        {
            Id = NextLifeId,
            Title = texts?["Life.Restored.Notification.Title"] ?? "Life.Restored.Notification.Title",
            Body = texts?["Life.Restored.Notification.Description"] ?? "Life.Restored.Notification.Description",
            TrackingId = "LifeRestoredNotification",
            DeliveryTime = now.AddSeconds(game.LifeTimerOrDefault(recharge)),
        }));
    }
}

/// <summary>
/// Going to the background (not from the pause screen or an ad) keeps the moment and the timer; so does quitting,
/// which on the desktop comes without a pause: without it the next launch found no moment and started a full
/// recharge over the one under way.
/// </summary>
public sealed class AppPauseSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), ITearDownSystem
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.Added());

    public const string LastPlayKey = "Game.Life.LastPlayDate";
    public const string LastKnownSecondsKey = "Game.Life.LastKnownSeconds";

    protected override bool Filter(AppEntity entity) => contexts.app.isAppPaused && !contexts.gameState.isPause && !contexts.app.isShowingAd;

    protected override void Execute(List<AppEntity> entities) => KeepMoment();

    /// <summary>At quit, the moment is kept only while a recharge runs (at the maximum there is nothing to credit).</summary>
    public void TearDown()
    {
        if (contexts.game.hasLifeTimer && contexts.game.hasLife && contexts.game.life.Value < LifeService.MaxLives(contexts)) KeepMoment();
    }

    private void KeepMoment()
    {
        if (BackendService.Instance.GetUserData() is not { } userData) return;
        userData.SetString(LastPlayKey, LifeService.FormatDate(TimeService.Instance.UtcNow));
        userData.SetFloat(LastKnownSecondsKey, contexts.game.LifeTimerOrDefault(0f));
    }
}

/// <summary>Coming back from the background credits the time away.</summary>
public sealed class AppPauseRemovedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.Removed());

    public const string LastPlayKey = "Game.Life.LastPlayDate";
    public const string LastKnownSecondsKey = "Game.Life.LastKnownSeconds";

    protected override bool Filter(AppEntity entity) => !contexts.app.isAppPaused && !contexts.gameState.isPause && !contexts.app.isShowingAd;

    protected override void Execute(List<AppEntity> entities)
    {
        if (BackendService.Instance.GetUserData() is not { } userData || !contexts.game.hasLife) return;
        LifeService.CreditAbsence(contexts, userData, contexts.game.life.Value, userData.GetFloat(LastKnownSecondsKey));
    }
}
