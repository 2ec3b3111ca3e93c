using Kestrow.Services.Analytics;
using Platform.Core;
using Platform.Headless;
using Platform.Preferences;
using Platform.Raylib;
using Platform.UI;
using Platform.World;

namespace Kestrow.Tests.Harness;

/// <summary>
/// Boots the whole app headless, the one way tests do: a fixed clock, a seed, a preferences store, the shipped
/// assets, and feature discovery over the game's own assembly (plus the test's extra types), as
/// <see cref="AppHarnessOptions"/> say. Tests that use it share process-wide services, so they belong to the
/// <see cref="SharedServicesCollection"/>.
/// </summary>
public sealed class AppHarness : IDisposable
{
    public static readonly DateTime ClockStartUtc = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

    private static readonly Lazy<string> NoRemoteConfig = new(() =>
    {
        var path = Path.Combine(Path.GetTempPath(), "kestrow-no-remote-config.json");
        if (!File.Exists(path)) File.WriteAllText(path, "{}");
        return path;
    });

    private AppHarness(IPlatformBackend backend, GameHost host, AppController app, IPreferences preferences)
    {
        PlatformBackend = backend;
        Host = host;
        App = app;
        Preferences = preferences;
    }

    /// <summary>The backend the app runs on: headless, or a window when <see cref="AppHarnessOptions.InWindow"/>.</summary>
    public IPlatformBackend PlatformBackend { get; }

    /// <summary>The headless backend with its scripted pointer and keys; an app in a window has none.</summary>
    public HeadlessBackend Backend => PlatformBackend as HeadlessBackend
        ?? throw new InvalidOperationException("This app runs in a window: the scripted pointer and keys belong to the headless backend.");

    public GameHost Host { get; }

    public AppController App { get; }

    /// <summary>The store installed for this app (without the change tracking the game wraps it in).</summary>
    public IPreferences Preferences { get; }

    public global::Contexts Contexts => App.Contexts;

    /// <summary>Creates the app and its host; no frame has run yet.</summary>
    public static AppHarness Create(AppHarnessOptions options)
    {
        // What an earlier app in this process left behind: its shared contexts and random streams, its analytics.
        AppController.StaticReload();
        AnalyticsLog.Shared.ClearMemory();
        // The store is process-wide and the app keeps one that is installed, so each harness installs its own.
        var store = options.Preferences ?? (options.DataDirectory is { } data
            ? new FilePreferences(Path.Combine(data, FilePreferences.DefaultFileName))
            : new InMemoryPreferences());
        GamePreferences.Use(store);
        global::Kestrow.Services.FirebaseSdk.FirebaseRemoteConfig.SourcePath =
            options.RemoteConfigPath ?? (options.DataDirectory is null ? NoRemoteConfig.Value : null);

        var assets = options.AssetsRoot ?? AssetsFolder();
        IPlatformBackend backend = options.InWindow
            ? new RaylibBackend(new RaylibBackendOptions
            {
                Width = options.ScreenWidth, Height = options.ScreenHeight, AssetsRoot = assets, Antialiasing = false,
            })
            : new HeadlessBackend(options.ScreenWidth, options.ScreenHeight, options.FrameTime);
        var host = new GameHost(backend, new GameHostOptions { AssetsRoot = assets, FixedDeltaTime = (float)options.FrameTime });
        // The host runs on the process-wide tween manager: nothing an earlier app left pending may step in this one.
        host.Tweens.KillAll();
        UiModule.For(host);
        WorldModule.For(host);
        var app = new AppController(new AppOptions
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
            Headless = true,
            ClockStartUtc = ClockStartUtc,
            FeatureTypes = FeatureRegistry.Types.Concat(options.ExtraFeatureTypes).ToList(),
            ServiceTimeout = options.ServiceTimeout,
        });
        host.Boot(app);
        return new AppHarness(backend, host, app, store);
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
    public int RunUntil(Func<bool> condition, int maxFrames = 3000, string what = "the condition")
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            Host.RunFrame();
            if (condition()) return frame;
        }
        throw new TimeoutException($"Not reached within {maxFrames} frames: {what}.");
    }

    public void RunFrames(int count) => Host.RunFrames(count);

    /// <summary>Quits the app (which runs the tear-downs) and forgets the process-wide state it set.</summary>
    public void Dispose()
    {
        Host.Dispose();
        PlatformBackend.Dispose();
        // A delayed step left pending must not fire in the next app.
        Host.Tweens.KillAll();
        TimeService.UseProvider(null);
        AppController.StaticReload();
    }

    /// <summary>The shipped assets: beside the tests when copied there, else the repository's own folder.</summary>
    public static string AssetsFolder()
    {
        var beside = Path.Combine(System.AppContext.BaseDirectory, "assets");
        if (File.Exists(Path.Combine(beside, "config", "Kestrow Config.json"))) return beside;
        return Path.Combine(SystemTree.RepositoryRoot(), "assets");
    }
}
