using Kestrow.App.Bootstrap;
using Kestrow.App.Features;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Services.Locale;
using Kestrow.Services.Networking;
using Kestrow.Services.Session;
using Platform.Core;
using Platform.Headless;
using Platform.Preferences;
using Platform.Raylib;

namespace Kestrow.Tests.Harness;

/// <summary>
/// Boots the whole app headless, the one way tests do: a fixed clock, a seed, a preferences store, the shipped
/// assets, and feature discovery over the game's own assembly (plus the test's extra types), as
/// <see cref="AppHarnessOptions"/> say, booted by <see cref="KestrowApp.Start"/> as the desktop head boots it. Each
/// app runs in a <see cref="ProcessScope"/> of its own, so its contexts, host, clock and services are its own and
/// tests that boot apps run beside each other; the test's own code sees the app's statics as long as it runs on the
/// flow that created the harness (the test's constructor, method and dispose).
/// </summary>
public sealed class AppHarness : IDisposable
{
    /// <summary>The event id of the pass in assets/config/SummerEventConfig.json.</summary>
    public const string ShippedBattlePassId = "SummerPass2026";

    public static readonly DateTime ClockStartUtc = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

    private readonly ProcessScope _scope;

    private AppHarness(KestrowApp app, IPreferences preferences, ProcessScope scope)
    {
        Started = app;
        Preferences = preferences;
        _scope = scope;
    }

    /// <summary>The booted app (host, controller, contexts).</summary>
    public KestrowApp Started { get; }

    /// <summary>The backend the app runs on: headless, or a window when <see cref="AppHarnessOptions.InWindow"/>.</summary>
    public IPlatformBackend PlatformBackend => Started.Backend;

    /// <summary>The headless backend with its scripted pointer and keys; an app in a window has none.</summary>
    public HeadlessBackend Backend => PlatformBackend as HeadlessBackend
        ?? throw new InvalidOperationException("This app runs in a window: the scripted pointer and keys belong to the headless backend.");

    public GameHost Host => Started.Host;

    public AppController App => Started.Controller;

    /// <summary>The store installed for this app (without the change tracking the game wraps it in).</summary>
    public IPreferences Preferences { get; }

    public global::Kestrow.Contexts Contexts => App.Contexts;

    /// <summary>Creates the app and its host; no frame has run yet.</summary>
    public static AppHarness Create(AppHarnessOptions options)
    {
        var scope = ProcessState.Isolate();
        try
        {
            var (backend, appOptions) = BootArguments(options);
            var app = KestrowApp.Start(backend, appOptions);
            Arrange(options);
            return new AppHarness(app, appOptions.Preferences!, scope);
        }
        catch
        {
            scope.Dispose();
            throw;
        }
    }

    /// <summary>
    /// What a test arranges between the boot and the first frame: the device counts as connected wherever the tests
    /// run, so no boot pauses under the offline notice (a test that needs another network state scripts it in
    /// <see cref="AppHarnessOptions.Arrange"/>), then the test's own arrangement.
    /// </summary>
    public static void Arrange(AppHarnessOptions options)
    {
        DeviceNetwork.Override(NetworkReachability.ReachableViaLocalAreaNetwork);
        options.Arrange?.Invoke();
    }

    /// <summary>The levels of the swipe tutorial in the shipped game configuration.</summary>
    public const int TutorialLevels = 3;

    /// <summary>The backend and the app options that <paramref name="options"/> stand for; the app is not started.</summary>
    public static (IPlatformBackend Backend, AppOptions Options) BootArguments(AppHarnessOptions options)
    {
        var store = options.Preferences ?? (options.DataDirectory is { } data
            ? new FilePreferences(Path.Combine(data, FilePreferences.DefaultFileName))
            : new InMemoryPreferences());
        if (options.PrivacyPolicyAccepted) PrivacyAnswers.AcceptPolicy(store, ClockStartUtc);
        // Battle pass: the shipped pass's intro opens over the lot once a player reaches its level.
        if (!options.BattlePassIntro) store.SetInt(BattlePassSetIsMainScreenSeenSystem.GetKey(ShippedBattlePassId), 1);
        // Parking permit: its intro opens at a level start a few levels before the permit begins.
        if (!options.ParkingPermitIntro) store.SetInt(ParkingPermitKeys.IntroPopupSeen, 1);
        // A player stored past the tutorial levels has finished the tutorial and played earlier today: neither the
        // tutorial's end nor the first start of a day opens the daily rewards calendar over the first level.
        if (store.GetInt("Kestrow.CompletedLevels", 0) >= TutorialLevels && !store.HasKey(global::Kestrow.TutorialUserDataSystem.Key))
        {
            store.SetInt(global::Kestrow.TutorialUserDataSystem.Key, 1);
            if (!store.HasKey(SessionUserDataKeys.LastSession))
                store.SetString(SessionUserDataKeys.LastSession, ClockStartUtc.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // A test that names no region is not about the consent popup: it boots as a player who answered it.
        if (options.Locale is null) PrivacyAnswers.AnswerConsent(store);
        if (options.Locale is var (region, subRegion))
        {
            store.SetString(LocaleService.RegionKey, region);
            store.SetString(LocaleService.SubRegionKey, subRegion);
        }
        var assets = options.AssetsRoot ?? AssetsFolder();
        IPlatformBackend backend = options.InWindow
            ? VirtualDisplay.OpenWindow(() => new RaylibBackend(new RaylibBackendOptions
            {
                Width = options.ScreenWidth, Height = options.ScreenHeight, AssetsRoot = assets, Antialiasing = false,
                // Game time moves a fixed step a frame: the display's pace would only hold each frame back.
                Unpaced = true,
            }))
            : new HeadlessBackend(options.ScreenWidth, options.ScreenHeight, options.FrameTime);
        return (backend, new AppOptions
        {
            AssetsRoot = assets,
            FixedDeltaTime = (float)options.FrameTime,
            DataDirectory = options.DataDirectory,
            Preferences = store,
            RemoteConfigPath = options.RemoteConfigPath,
            Seed = options.Seed,
            ClockStartUtc = options.ClockStartUtc ?? ClockStartUtc,
            FeatureTypes = FeatureRegistry.Types.Concat(options.ExtraFeatureTypes).ToList(),
            ServiceTimeout = options.ServiceTimeout,
            Ads = options.Ads,
            Store = options.Store,
            AdsProvider = options.AdsProvider,
            SystemLocale = options.SystemLocale,
            LaunchLink = options.LaunchLink,
            LaunchNotificationId = options.LaunchNotificationId,
            DebugTools = options.DebugTools,
        });
    }

    public static AppHarness Create(int seed = AppHarnessOptions.DefaultSeed, IEnumerable<Type>? extraFeatureTypes = null,
        TimeSpan? serviceTimeout = null, IPreferences? preferences = null, string? remoteConfigPath = null) =>
        Create(AppHarnessOptions.From(seed, extraFeatureTypes, serviceTimeout, preferences, remoteConfigPath));

    /// <summary>Boots and runs frames until the game is switched in.</summary>
    public static AppHarness Boot(AppHarnessOptions options)
    {
        var harness = Create(options);
        harness.RunUntil(() => harness.Contexts.app.isGameReady);
        return harness;
    }


    public static AppHarness Boot(int seed = AppHarnessOptions.DefaultSeed, IEnumerable<Type>? extraFeatureTypes = null,
        TimeSpan? serviceTimeout = null, IPreferences? preferences = null, string? remoteConfigPath = null) =>
        Boot(AppHarnessOptions.From(seed, extraFeatureTypes, serviceTimeout, preferences, remoteConfigPath));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds after one; fails after <paramref name="maxFrames"/>,
    /// naming <paramref name="what"/> was awaited. Returns the frames it ran.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 3000, string what = "the condition") => Started.RunUntil(condition, maxFrames, what);

    public void RunFrames(int count) => Started.RunFrames(count);

    /// <summary>
    /// Calls <paramref name="action"/> as the game's own systems are called: with the frame loop's synchronisation
    /// context, so whatever it awaits resumes in a later frame on this thread instead of on the thread pool, and the
    /// test waits for it a counted number of frames (<see cref="RunUntil"/>) rather than in real time.
    /// </summary>
    public void InFrameLoop(Action action) => Host.InMainContext(action);

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds after one, for work that another thread finishes (an ad
    /// network's answer from the thread pool, say): frames run a millisecond apart so that thread gets its turn while
    /// tests run beside this one, and the wait fails after <paramref name="timeout"/> (ten seconds) of real time,
    /// naming <paramref name="what"/>.
    /// </summary>
    public void RunUntilAnswered(Func<bool> condition, string what, TimeSpan? timeout = null)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var limit = timeout ?? TimeSpan.FromSeconds(10);
        while (true)
        {
            Host.RunFrame();
            if (condition()) return;
            if (waited.Elapsed > limit) throw new TimeoutException($"Not reached within {limit.TotalSeconds:0.#} s: {what}.");
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Runs frames a millisecond apart until <paramref name="condition"/> holds, for a wait on something outside
    /// the frame loop (a connection) that takes real time; fails after <paramref name="seconds"/> of real time.
    /// </summary>
    public void RunPacedUntil(Func<bool> condition, string what, double seconds = 60)
    {
        if (!condition()) RunUntilAnswered(condition, what, TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Quits the app (which runs the tear-downs), closes its backend and drops the app's scope.</summary>
    public void Dispose()
    {
        try
        {
            Started.Dispose();
            PlatformBackend.Dispose();
        }
        finally
        {
            _scope.Dispose();
        }
    }

    /// <summary>Enters the app's scope on code that runs on another flow (a class fixture's tests, say) until the handle is disposed.</summary>
    public IDisposable EnterScope() => _scope.Enter();

    /// <summary>The shipped assets: beside the tests when copied there, else the repository's own folder.</summary>
    public static string AssetsFolder()
    {
        var beside = Path.Combine(System.AppContext.BaseDirectory, "assets");
        if (File.Exists(Path.Combine(beside, "config", "Kestrow Config.json"))) return beside;
        return Path.Combine(SystemTree.RepositoryRoot(), "assets");
    }
}
