using Platform.Core;
using Platform.Headless;
using Platform.Preferences;

namespace Kestrow.Tests.Harness;

/// <summary>
/// Boots the whole app headless: a fixed clock, a seed, an in-memory preferences store, the shipped assets, and
/// feature discovery over the game's own assembly (plus the test's extra types). Tests that use it share
/// process-wide services, so they belong to the <see cref="SharedServicesCollection"/>.
/// </summary>
public sealed class AppHarness : IDisposable
{
    public static readonly DateTime ClockStartUtc = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

    private AppHarness(HeadlessBackend backend, GameHost host, AppController app, InMemoryPreferences preferences)
    {
        Backend = backend;
        Host = host;
        App = app;
        Preferences = preferences;
    }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public AppController App { get; }

    public InMemoryPreferences Preferences { get; }

    public global::Contexts Contexts => App.Contexts;

    /// <summary>Creates the app and its host; no frame has run yet.</summary>
    public static AppHarness Create(int seed = 1234, IEnumerable<Type>? extraFeatureTypes = null, TimeSpan? serviceTimeout = null,
        InMemoryPreferences? preferences = null, string? remoteConfigPath = null)
    {
        AppController.StaticReload();
        var store = preferences ?? new InMemoryPreferences();
        GamePreferences.Use(store);
        global::Kestrow.Services.FirebaseSdk.FirebaseRemoteConfig.SourcePath = remoteConfigPath ?? Path.Combine(Path.GetTempPath(), "kestrow-no-remote-config.json");

        var backend = new HeadlessBackend();
        var host = new GameHost(backend, new GameHostOptions { AssetsRoot = AssetsFolder(), FixedDeltaTime = (float)backend.FrameDelta });
        var options = new AppOptions
        {
            Seed = seed,
            Headless = true,
            ClockStartUtc = ClockStartUtc,
            FeatureTypes = FeatureRegistry.Types.Concat(extraFeatureTypes ?? []).ToList(),
            ServiceTimeout = serviceTimeout ?? TimeSpan.FromSeconds(10),
        };
        var app = new AppController(options);
        host.Boot(app);
        return new AppHarness(backend, host, app, store);
    }

    /// <summary>Boots and runs frames until the game is switched in.</summary>
    public static AppHarness Boot(int seed = 1234, IEnumerable<Type>? extraFeatureTypes = null, TimeSpan? serviceTimeout = null,
        InMemoryPreferences? preferences = null)
    {
        var harness = Create(seed, extraFeatureTypes, serviceTimeout, preferences);
        harness.RunUntil(() => harness.Contexts.app.isGameReady);
        return harness;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            Host.RunFrame();
            if (condition()) return frame;
        }
        throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    public void RunFrames(int count) => Host.RunFrames(count);

    public void Dispose()
    {
        Host.Dispose();
        // The host runs on the process-wide tween manager: a delayed step left pending must not fire in the next app.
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
