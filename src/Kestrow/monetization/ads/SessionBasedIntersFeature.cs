using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>
/// Gives new players fewer interstitials: sessions are numbered (a return from the background after the time-out
/// starts a new one; optionally the first launch of a new day restarts at 1), and below the configured session the
/// interstitial pacing gets the lower pair of values, from it on the upper pair.
/// </summary>
public sealed class SessionBasedIntersFeature : Feature
{
    public SessionBasedIntersFeature(Contexts contexts)
    {
        Add(new InitializeSessionBasedIntersSystem(contexts));
        Add(new SessionTimeoutSystem(contexts));
        Add(new UpdateSessionDateTimeSystem(contexts));
        Add(new SessionNumberUserDataSystem(contexts));
        Add(new SessionNumberDailyResetSystem(contexts));
        Add(new SessionBasedIntersSystem(contexts));
    }
}

/// <summary>Puts the shipped "SessionBasedInters Config" on the Config context (the game's own values when it is missing).</summary>
public sealed class InitializeSessionBasedIntersSystem(Contexts contexts) : IInitializeSystem
{
    public const string AssetName = "SessionBasedInters Config";

    private static readonly Logger Logger = Log.For(nameof(InitializeSessionBasedIntersSystem));

    public void Initialize()
    {
        if (contexts.config.hasSessionBasedIntersConfig) return;
        contexts.config.SetSessionBasedIntersConfig(ShippedConfigs.LoadOrDefault<ScriptableSessionBasedIntersConfig>(AssetName, Logger));
    }
}

/// <summary>The base of the session systems: each does nothing while the feature is switched off.</summary>
public abstract class SessionBasedIntersReactiveSystem(Contexts contexts, ICollector<AppEntity> collector) : ReactiveSystem<AppEntity>(collector)
{
    protected Contexts Contexts { get; } = contexts;

    protected bool Enabled => Contexts.config.hasSessionBasedIntersConfig && Contexts.config.sessionBasedInters.Enabled;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    protected sealed override void Execute(List<AppEntity> entities)
    {
        if (Enabled) Run();
    }

    protected abstract void Run();

    protected static ICollector<AppEntity> OnReturnFromBackground(Contexts contexts) => contexts.app.CreateCollector(AppMatcher.AppPaused.Removed());

    protected static ICollector<AppEntity> OnSessionNumber(Contexts contexts) => contexts.app.CreateCollector(AppMatcher.SessionNumber);
}

/// <summary>A return from the background more than the time-out after the last foreground stretch began starts a new session.</summary>
[FilterLacks(nameof(AppMatcher.AppPaused))]
public sealed class SessionTimeoutSystem(Contexts contexts) : SessionBasedIntersReactiveSystem(contexts, OnReturnFromBackground(contexts))
{
    protected override void Run()
    {
        var app = Contexts.app;
        if (!app.hasSessionDateTime) return;
        var elapsed = (TimeService.Instance.Now - app.sessionDateTime.Value).TotalSeconds;
        if (elapsed > Contexts.config.sessionBasedInters.SessionTimeoutSeconds)
        {
            app.ReplaceSessionNumber(app.hasSessionNumber ? app.sessionNumber.Value + 1 : 1);
        }
    }
}

/// <summary>Marks when the current foreground stretch began: at set-up and at each return from the background.</summary>
[FilterLacks(nameof(AppMatcher.AppPaused))]
public sealed class UpdateSessionDateTimeSystem(Contexts contexts) : SessionBasedIntersReactiveSystem(contexts, OnReturnFromBackground(contexts)), IInitializeSystem
{
    public void Initialize()
    {
        if (Enabled) Run();
    }

    protected override void Run() => Contexts.app.ReplaceSessionDateTime(TimeService.Instance.Now);
}

/// <summary>
/// The session number continues one above the stored one at each launch (the first launch starts at the player's
/// session count) and is stored, and saved at once, whenever it changes.
/// </summary>
public sealed class SessionNumberUserDataSystem(Contexts contexts) : SessionBasedIntersReactiveSystem(contexts, OnSessionNumber(contexts)), IInitializeSystem
{
    public const string Key = "SessionBasedInters.SessionNumber";

    public void Initialize()
    {
        if (!Enabled) return;
        var store = GamePreferences.Store;
        var totalSessions = Contexts.app.TotalSessionsOrDefault(0);
        var stored = store.HasKey(Key) ? store.GetInt(Key, 0) : totalSessions - 1;
        Contexts.app.ReplaceSessionNumber(stored + 1);
    }

    protected override void Run()
    {
        var store = GamePreferences.Store;
        store.SetInt(Key, Contexts.app.sessionNumber.Value);
        store.Save();
    }
}

/// <summary>With the daily reset on, a launch on another day of the month than the last session's restarts the count at 1.</summary>
public sealed class SessionNumberDailyResetSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var config = contexts.config;
        if (!config.hasSessionBasedIntersConfig || !config.sessionBasedInters.Enabled || !config.sessionBasedInters.DailyReset) return;
        var app = contexts.app;
        if (!app.hasSessionStart || !app.hasLastSessionStart) return;
        // Only the day of the month is compared: the same day a month later keeps counting.
        if (app.sessionStart.Value.Day != app.lastSessionStart.Value.Day) app.ReplaceSessionNumber(1);
    }
}

/// <summary>Writes the pacing pair of the current session into the app configuration.</summary>
public sealed class SessionBasedIntersSystem(Contexts contexts) : SessionBasedIntersReactiveSystem(contexts, OnSessionNumber(contexts))
{
    protected override void Run()
    {
        var tuning = Contexts.config.sessionBasedInters;
        var app = Contexts.config.app;
        var below = Contexts.app.sessionNumber.Value < tuning.SessionThreshold;
        app.AdFreeSeconds = below ? tuning.BelowThresholdAdFreeSeconds : tuning.AboveThresholdAdFreeSeconds;
        app.AdFreeSkips = below ? tuning.BelowThresholdAdFreeSkips : tuning.AboveThresholdAdFreeSkips;
    }
}
