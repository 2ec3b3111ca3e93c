using Platform.Core;
using Platform.Headless;
using Platform.Preferences;

namespace Kestrow.Bench.App;

/// <summary>The whole app on the headless backend with a fixed clock and seed, as the benchmarks boot it.</summary>
public sealed class HeadlessApp : IDisposable
{
    private HeadlessApp(GameHost host, AppController app)
    {
        Host = host;
        Controller = app;
    }

    public GameHost Host { get; }

    public AppController Controller { get; }

    /// <summary>Creates the host and the bootstrap; no frame has run.</summary>
    public static HeadlessApp Create()
    {
        AppController.StaticReload();
        GamePreferences.Use(new InMemoryPreferences());
        global::Kestrow.Services.FirebaseSdk.FirebaseRemoteConfig.SourcePath = Path.Combine(Path.GetTempPath(), "kestrow-bench-no-remote-config.json");
        var backend = new HeadlessBackend();
        var host = new GameHost(backend, new GameHostOptions { AssetsRoot = RepositoryFolders.Assets(), FixedDeltaTime = (float)backend.FrameDelta });
        var app = new AppController(new AppOptions
        {
            Seed = 1234,
            Headless = true,
            ClockStartUtc = new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc),
        });
        host.Boot(app);
        return new HeadlessApp(host, app);
    }

    /// <summary>Runs frames until the game is switched in, then the first frame after it; returns the frames run.</summary>
    public int RunToFirstGameFrame()
    {
        var frames = 0;
        while (!Controller.Contexts.app.isGameReady)
        {
            if (++frames > 10_000) throw new InvalidOperationException("The game was not switched in.");
            Host.RunFrame();
        }
        Host.RunFrame();
        return frames + 1;
    }

    public void Dispose()
    {
        Host.Dispose();
        TimeService.UseProvider(null);
        AppController.StaticReload();
    }

}
