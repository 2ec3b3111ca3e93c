using Kestrow.App.Bootstrap.Loading;
using Kestrow.App.Randomness;
using Kestrow.App.Time;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Services;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Locale;
using Kestrow.Services.Notifications;
using Kestrow.UserData.Backend;
using Kestrow.Views.Splash;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Logging;
using Platform.Preferences;
using Platform.Scene;

namespace Kestrow.App.Bootstrap;

/// <summary>
/// The one object of the game that the engine creates; everything else is reached from it. At creation it takes
/// the shared contexts and creates the start-up sequence; at start it runs that sequence to its end; from the
/// frame in which the root system list has been initialised, every frame runs the list's execute pass and then its
/// cleanup pass. This is the only place where the entity-component model is ticked.
/// </summary>
public sealed class AppController : IGameBootstrap
{
    private static readonly Logger Logger = Log.For(nameof(AppController));

    private readonly AppOptions _options;
    private GameHost? _host;
    private Contexts _contexts = null!;
    private AppSystems? _appSystems;
    private bool _appSystemsInitialized;
    private LoadingSequence? _loadingSequence;
    private bool _gameSwitchMarked;

    /// <summary>
    /// The most frames start-up runs unpaced: a start that reaches the game takes about ten; one that waits on
    /// something outside goes on paced after these.
    /// </summary>
    public const int UnpacedStartupFrames = 60;

    /// <summary>The order of the end-of-frame save of the changes a frame shows, and of the wait for it before the frame is shown: after every other hook of each stage (the UI's layout is 1000).</summary>
    public const int ShownChangesOrder = 1_000_000;

    public AppController(AppOptions? options = null)
    {
        _options = options ?? new AppOptions();
    }

    /// <summary>The record handed to the start-up sequence: the asset catalogs and the two start-up screens.</summary>
    public AppData AppData { get; private set; }

    /// <summary>The bootstrap's own scene object, kept across scene loads.</summary>
    public SceneObject? SceneObject { get; private set; }

    public Contexts Contexts => _contexts;

    public AppSystems? AppSystems => _appSystems;

    /// <summary>Why start-up could not begin (a shipped configuration that cannot be read), one line per file; empty when it began.</summary>
    public IReadOnlyList<string> StartupProblems { get; private set; } = [];

    /// <summary>Start-up stopped before it began: the window shows the error screen and the run fails.</summary>
    public bool StartupFailed => StartupProblems.Count > 0;

    /// <summary>The running start-up sequence; none once its start task completed.</summary>
    public LoadingSequence? LoadingSequence => _loadingSequence;

    /// <summary>
    /// Returns every process-wide static (the shared contexts, random streams, remote values, service instances, …)
    /// to its default, so that a new start in the same process builds fresh ones; <see cref="KestrowApp"/> runs it at
    /// boot and at tear-down.
    /// </summary>
    public static void StaticReload() => ProcessState.ResetAll();

    /// <summary>Switches off the engine's own analytics and device statistics; this engine collects none.</summary>
    public static void DisableAnalytics()
    {
    }

    public void Awake(GameHost host)
    {
        _host = host;
        ApplyOptions();
        // What a frame shows the player is on disk before it is shown: its write starts last before the frame is drawn,
        // and the frame waits for it once drawn, just before the picture goes on the screen, so the disk's write overlaps
        // the drawing. The unpaced frames of start-up show the splash screen alone, nothing stored: their writes start at
        // once but are waited for only by the first frame that is paced again (the game's, or the 60th), so the steps of
        // loading do not each wait on the disk.
        host.Hooks.Register(FrameStage.Late, ShownChangesOrder, "Shown changes saved", _ => GamePreferences.SaveShownChanges());
        host.Hooks.Register(FrameStage.BeforePresent, ShownChangesOrder, "Shown changes on disk", _ =>
        {
            if (!host.PacingHeld) GamePreferences.WaitForShown();
        });
        // The view layer's templates (the level camera on its rig among them) and the game's icons before any view is requested.
        ViewTemplates.Register(host.Templates);

        host.LowMemory += OnLowMemory;
        SceneObject = new SceneObject(nameof(AppController));
        host.Scenes.DontDestroyOnLoad(SceneObject);
        _contexts = Contexts.sharedInstance;

        var (problems, catalogs) = _options.EssentialConfigsCheck is { } check
            ? check.GetAwaiter().GetResult()
            : new EssentialConfigsCheck(EssentialConfigs.FindProblems(host.Assets, _options.CatalogCollectionAsset, out var read), read);
        if (problems.Count > 0)
        {
            // Nothing starts: no start-up step, no root list, no game; the window shows why until it is closed.
            foreach (var problem in problems) Logger.Error(problem);
            StartupProblems = problems;
            StartupErrorScreen.Show(host, problems);
            return;
        }
        // Start-up's frames each wait on work, not on the clock: they run unpaced until the game is ready.
        host.HoldPacing(UnpacedStartupFrames);
        // The debug tools of a debug run (the desktop head's --debug, taken only by a Debug build).
        if (_options.DebugTools) Debug.DebugTools.Install(host, _contexts, _options.DataDirectory);
        AppData = new AppData(catalogs!, CreateFirstLoadingScreen(host), CreateSplashScreen(host));
        _loadingSequence = new LoadingSequence(_contexts, AppData, _options);
        _loadingSequence.OnAppSystemsCreated += AppSystemsCreatedHandler;
        _loadingSequence.OnAppSystemsInitialized += AppSystemsInitializedHandler;
    }

    public async Task Start()
    {
        if (_loadingSequence is not { } sequence) return;
        await sequence.Start();
        _options.Timeline?.Mark("services");
        _loadingSequence = null;
    }

    public void Update()
    {
        _loadingSequence?.UpdateProgress();
        if (!_appSystemsInitialized || _appSystems is null) return;
        TimeService.Alarms.Advance(TimeService.Instance.DeltaTime);
        TimeService.MoveWallAlarms();
        _appSystems.Execute();
        _appSystems.Cleanup();
        if (!_gameSwitchMarked && _contexts.app.isGameReady)
        {
            _gameSwitchMarked = true;
            _options.Timeline?.Mark("game switch");
            _host?.ReleasePacing();
        }
    }

    /// <summary>Going to the background runs one extra frame with <c>isAppPaused</c> set, so the pause is saved; coming back only clears it.</summary>
    public void OnApplicationPause(bool paused)
    {
        _contexts.app.isAppPaused = paused;
        if (paused) Update();
    }

    public void OnApplicationQuit()
    {
        // The progress reaches disk before anything else runs, so a slow or failing tear-down cannot lose it.
        GamePreferences.Save();
        _appSystems?.TearDown();
        // Values written during tear-down reach disk too (a store with nothing new writes nothing).
        GamePreferences.Save();
        LocalSdk.Shutdown();
        Logger.Info("Quit: progress saved and the game torn down.");
    }

    public void OnDestroy()
    {
        if (_host is not null) _host.LowMemory -= OnLowMemory;
    }

    private void AppSystemsCreatedHandler(AppSystems appSystems)
    {
        _loadingSequence!.OnAppSystemsCreated -= AppSystemsCreatedHandler;
        _appSystems = appSystems;
    }

    private void AppSystemsInitializedHandler()
    {
        _loadingSequence!.OnAppSystemsInitialized -= AppSystemsInitializedHandler;
        _appSystemsInitialized = true;
        _options.Timeline?.Mark("root list");
    }

    private static void OnLowMemory() => EngineAssetSystem.UnloadUnusedAssets();

    /// <summary>Where data lives, the seed, the clock, the ads, the remote values and the system locale of this run.</summary>
    private void ApplyOptions()
    {
        var dataDirectory = _options.DataDirectory;
        GamePreferences.Use(_options.Preferences ?? (dataDirectory is null
            ? new InMemoryPreferences()
            : new FilePreferences(Path.Combine(dataDirectory, FilePreferences.DefaultFileName))));
        if (dataDirectory is not null) LocalSdk.Configure(dataDirectory);
        if (_options.RemoteConfigPath is { } remoteConfig) FirebaseRemoteConfig.SourcePath = remoteConfig;
        if (_options.Seed is { } seed) RandomService.StartupSeed = seed;
        if (_options.ClockStartUtc is { } clockStart) TimeService.UseProvider(new FixedStartTimeProvider(clockStart));
        // Debug tools: the fixed-date clock replaces the time service's clock.
        if (_options is { DebugTools: true, DebugClockStart: { } debugDate }) TimeService.UseProvider(new Debug.CustomTimeProvider(debugDate));
        if (_options.Ads is { } ads) AdsSettings.CommandLineMode = ads;
        if (_options.Store is { } store) StoreSettings.CommandLineMode = store;
        if (_options.AdsProvider is { } provider) AdsSettings.CommandLineProvider = provider;
        if (_options.SystemLocale is { } locale) SystemLocale.Fixed = locale;
        FirebaseDynamicLinks.LaunchLink = _options.LaunchLink;
        LocalNotificationsManager.LaunchNotificationId = _options.LaunchNotificationId;
    }

    /// <summary>
    /// The first loading screen, kept from the first frame until loading step 2: an empty canvas, so the splash screen
    /// below it (created beside it) shows from the very first frame. A plain screen in its place kept the window a
    /// blank pale colour for the first steps of loading.
    /// </summary>
    private static SceneObject CreateFirstLoadingScreen(GameHost host) =>
        UiKit.Canvas("FirstLoadingScreen", host.Scenes.ActiveScene, 200).SceneObject;

    private SplashScreenView CreateSplashScreen(GameHost host)
    {
        var view = SplashScreenView.Create(host.Scenes.ActiveScene);
        host.Scenes.DontDestroyOnLoad(view.SceneObject);
        view.Link(_contexts);
        return view;
    }
}
